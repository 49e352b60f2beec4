using System.CommandLine;
using Game.Balance;

namespace Layover;

/// <summary>
/// "layover balance --hours N": plays a new game with the greedy player for N hours of play, without a window,
/// and prints when each room, runway, aircraft type and mission milestone was reached.
/// </summary>
public static class BalanceCommand
{
    // More than a year of play; far beyond what pacing is judged by.
    private const int _maximumHours = 10_000;

    public static Command Create()
    {
        var hours = new Option<int>("--hours")
        {
            Description = "Hours of play to simulate.",
            HelpName = "N",
            Required = true,
            CustomParser = result =>
            {
                var value = LayoverCommand.ParseWholeNumber(result, "--hours", minimum: 1);
                if (value > _maximumHours)
                    result.AddError($"--hours must be at most {_maximumHours}, not {value}.");
                return value ?? 0;
            },
        };
        // The same draws on every run unless asked otherwise, so that reports compare across content changes.
        var seed = new Option<int>("--seed")
        {
            Description = "Seed the blueprint draws of the chests (1 unless given).",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
            CustomParser = result => LayoverCommand.ParseWholeNumber(result, "--seed", minimum: int.MinValue) ?? 0,
        };
        var command = new Command("balance", "Play a new game with a simple greedy player and print when each milestone was reached.")
        {
            hours, seed,
        };
        command.SetAction(parsed =>
        {
            using var simulation = new BalanceSimulation(parsed.GetValue(seed));
            simulation.Play(parsed.GetValue(hours) * 60);
            simulation.WriteReport(parsed.InvocationConfiguration.Output);
            return (int)ExitCode.Success;
        });
        return command;
    }
}
