/*
 * Turns the arguments into either a started game or a list of mistakes. Invoke parses against the
 * command tree from Create; with errors it prints them and starts nothing, otherwise the chosen
 * command's action runs and its result becomes the exit code. The root action fills a
 * LaunchOptions and passes it to the launch delegate, while subcommands bring their own actions.
 * ParseWholeNumber reports through the parse result instead of throwing, and GalleryCommand uses
 * it too.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Layover;

/// <summary>The command line of the game: its options, their checks, and the hand-over to the launcher.</summary>
public static class LayoverCommand
{
    public static RootCommand Create(Func<LaunchOptions, int> launch)
    {
        var headless = new Option<bool>("--headless")
        {
            Description = "Run without a window, with a fixed step and a simulated clock.",
        };
        // Left out, the value stays null and the run has no frame limit; 0 is refused because the
        // minimum is 1.
        var frames = new Option<int?>("--frames")
        {
            Description = "Stop after this many frames.",
            HelpName = "N",
            CustomParser = result => ParseWholeNumber(result, "--frames", minimum: 1),
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Write a PNG of the last frame to this file when the game stops (with --frames, after frame N).",
            HelpName = "FILE",
        };
        var dataDirectory = new Option<string?>("--data-dir")
        {
            Description = "Keep saves, preferences, screenshots and the log in this folder.",
            HelpName = "DIR",
        };
        // With int.MinValue as the minimum the range check cannot fail, so negative seeds are
        // accepted. Left out, it stays null and Launcher takes a seed from the tick count.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed the random source, so that a run can be repeated.",
            HelpName = "N",
            CustomParser = result => ParseWholeNumber(result, "--seed", minimum: int.MinValue),
        };
        var realClock = new Option<bool>("--real-clock")
        {
            Description = "With --headless: start the clock at the real time, not just after the newest save.",
        };
        var verbose = new Option<bool>("--verbose")
        {
            Description = "Copy the development log to the console.",
        };

        var command = new RootCommand("Layover: build and run an airport.")
        {
            headless, frames, screenshot, dataDirectory, seed, realClock, verbose,
        };
        command.Subcommands.Add(BalanceCommand.Create());
        command.Subcommands.Add(GalleryCommand.Create());
        command.Subcommands.Add(SceneCommand.Create());
        // These rules concern two options at once, which a parser for a single option cannot see.
        command.Validators.Add(result =>
        {
            if (result.GetValue(headless) && result.GetValue(screenshot) is not null)
                result.AddError("--screenshot needs the window; it cannot be combined with --headless.");
            if (result.GetValue(realClock) && !result.GetValue(headless))
                result.AddError("--real-clock sets the clock of a headless run; it needs --headless.");
        });
        command.SetAction(parsed => launch(new LaunchOptions
        {
            Headless = parsed.GetValue(headless),
            Frames = parsed.GetValue(frames),
            Screenshot = parsed.GetValue(screenshot),
            DataDirectory = parsed.GetValue(dataDirectory),
            Seed = parsed.GetValue(seed),
            RealClock = parsed.GetValue(realClock),
            Verbose = parsed.GetValue(verbose),
        }));
        return command;
    }

    /// <summary>Parses the arguments and runs the game; a command line with mistakes gets them listed and exit code 1.</summary>
    public static int Invoke(string[] args, Func<LaunchOptions, int> launch, TextWriter error)
    {
        var parsed = Create(launch).Parse(args);
        // The errors are handled before Invoke is called, so no action runs on half-parsed values
        // and the messages keep the "layover:" prefix.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke();
        foreach (var problem in parsed.Errors)
            error.WriteLine($"layover: {problem.Message}");
        error.WriteLine("Run 'layover --help' to see the options.");
        return (int)ExitCode.InvalidCommandLine;
    }

    /// <summary>
    /// Null always comes with an error on the result, so a caller may replace it with any filler.
    /// The range is checked after parsing, with the minimum itself allowed.
    /// </summary>
    internal static int? ParseWholeNumber(ArgumentResult result, string option, int minimum)
    {
        // An option without a value has no token; the empty text then fails to parse and is
        // reported like any other bad number.
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Only digits and a leading sign pass, whatever the machine's culture: "12.5", "1,000" and
        // " 5" fail. So does "3000000000", which overflows an int and gets the same message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{option} expects a whole number, not '{text}'.");
            return null;
        }
        if (value < minimum)
        {
            result.AddError($"{option} must be at least {minimum}, not {value}.");
            return null;
        }
        return value;
    }
}
