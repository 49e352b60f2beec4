/*
 * Starts "layover balance" through LayoverProcess and judges the run by its exit code, standard
 * output and standard error. One test follows an accepted run to its report, the other checks that
 * an unusable --hours stops the command before the table is printed.
 */
namespace Layover.Tests;

/// <summary>"layover balance": the greedy player's report from the command line.</summary>
public sealed class BalanceCommandTests
{
    [Fact]
    public void A_short_balance_run_prints_the_milestone_table()
    {
        var result = LayoverProcess.Run(["balance", "--hours", "1"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("| Play time | Milestone | Income per minute |", result.Output);
        Assert.Contains("| 0:00 | Room open: ", result.Output);
        Assert.Contains("After 1:00: money ", result.Output);
        Assert.Equal("", result.Error);
    }

    [Theory]
    [InlineData("balance", "Option '--hours' is required")]
    [InlineData("balance --hours soon", "--hours expects a whole number, not 'soon'")]
    [InlineData("balance --hours 0", "--hours must be at least 1, not 0")]
    [InlineData("balance --hours 10001", "--hours must be at most 10000, not 10001")]
    public void A_bad_number_of_hours_is_refused_with_its_mistake_named(string arguments, string message)
    {
        // The split at spaces turns "balance --hours 0" into three arguments, so no row can hold
        // an argument with a space in it.
        var result = LayoverProcess.Run(arguments.Split(' '));

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains(message, result.Error);
        // Lines of a .NET stack trace begin this way.
        Assert.DoesNotContain("   at ", result.Error);
        Assert.DoesNotContain("| Play time |", result.Output);
    }
}
