/*
 * Starts the game as a process of its own with good and bad command lines, settings and game data,
 * and checks what the user is left with: the exit code, the console text and the files in the data
 * folder. xUnit makes a new instance of the class for each test case, so each case works in its
 * own temporary folder and disposes of it afterwards. Tests that need damage make it before the
 * run, in that folder or in a copy of the game placed there. Refused arguments end with exit code
 * 1, later failures with a value of ExitCode.
 */
using System.Reflection;

namespace Layover.Tests;

/// <summary>The executable's command line and its answers to bad input, without a window.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'")]
    [InlineData("--frames abc", "--frames expects a whole number, not 'abc'")]
    [InlineData("--frames 0", "--frames must be at least 1, not 0")]
    [InlineData("--frames -5", "--frames must be at least 1, not -5")]
    [InlineData("--seed 1.5", "--seed expects a whole number, not '1.5'")]
    [InlineData("--frames", "Required argument missing for option: '--frames'")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window")]
    [InlineData("--headless extra", "Unrecognized command or argument 'extra'")]
    [InlineData("--real-clock --frames 1", "--real-clock sets the clock of a headless run")]
    public void BadCommandLineIsRefusedWithItsMistakeNamed(string arguments, string message)
    {
        // The data folder goes first so that the row's arguments end the line: a bare "--frames"
        // then really has no value after it.
        var result = LayoverProcess.Run(["--data-dir", _folder.Path, .. arguments.Split(' ')]);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains(message, result.Error);
        Assert.Contains("layover --help", result.Error);
        Assert.DoesNotContain("   at ", result.Error);
        // The log is written into the data folder by a run that starts, so its absence shows that
        // the refusal came before any start-up work.
        Assert.False(File.Exists(_folder.Combine(DevelopmentLog.FileName)), "nothing may start after a bad command line");
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var result = LayoverProcess.Run(["--help"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--data-dir", "--seed", "--real-clock", "--verbose", "--version" })
            Assert.Contains(option, result.Output);
    }

    [Fact]
    public void VersionIsTheExecutablesVersion()
    {
        var result = LayoverProcess.Run(["--version"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // The expected version is read from the assembly that holds Launcher and so follows the
        // build; only the prefix checked below is fixed and has to change with the version number.
        var version = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal(version, result.Output.Trim());
        Assert.StartsWith("0.1.0", version);
    }

    [Fact]
    public void HeadlessRunStopsAfterTheFramesAskedForAndLogsIt()
    {
        // A headless frame advances the game by a sixtieth of a second, so 600 frames must be
        // logged as 10.00 s.
        var result = LayoverProcess.Run(["--headless", "--frames", "600", "--seed", "7", "--data-dir", _folder.Path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(_folder.Combine(DevelopmentLog.FileName));
        Assert.Contains("starting headless, seed 7", log);
        Assert.Contains("Headless run: 600 frames, 10.00 s of game time, scene 'Airport'", log);
        Assert.DoesNotContain("[Error]", log);
        // The game heard the quit and saved.
        Assert.True(File.Exists(_folder.Combine("saved.data.mirt")), "the game was not saved when it quit");
    }

    [Fact]
    public void VerboseCopiesTheLogToTheConsole()
    {
        var result = LayoverProcess.Run(["--headless", "--frames", "1", "--verbose", "--data-dir", _folder.Path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // The copied log goes to standard error, which keeps it apart from the run's summary on
        // standard output.
        Assert.Contains("Headless run: 1 frames", result.Error);
    }

    [Fact]
    public void EachRunStartsAFreshLogAndKeepsThePreviousOne()
    {
        // The two runs differ only in their seed, which marks whose log is whose: after the second
        // run the current file must hold seed 2 and the previous file seed 1.
        LayoverProcess.Run(["--headless", "--frames", "1", "--seed", "1", "--data-dir", _folder.Path]);
        LayoverProcess.Run(["--headless", "--frames", "1", "--seed", "2", "--data-dir", _folder.Path]);

        Assert.Contains("seed 2", File.ReadAllText(_folder.Combine(DevelopmentLog.FileName)));
        // The comma closes the number, so a seed such as 12 would not be mistaken for seed 1.
        Assert.DoesNotContain("seed 1,", File.ReadAllText(_folder.Combine(DevelopmentLog.FileName)));
        Assert.Contains("seed 1,", File.ReadAllText(_folder.Combine(DevelopmentLog.PreviousFileName)));
    }

    public enum BlockedDataFolder
    {
        /// <summary>The folder would have to be made inside a file.</summary>
        UnderAFile,

        /// <summary>The path is a file, not a folder.</summary>
        IsAFile,

        /// <summary>The folder is fine but the log's place is taken by a folder.</summary>
        LogIsAFolder,

        /// <summary>An empty path names no folder at all.</summary>
        EmptyPath,
    }

    [Theory]
    [InlineData(BlockedDataFolder.UnderAFile)]
    [InlineData(BlockedDataFolder.IsAFile)]
    [InlineData(BlockedDataFolder.LogIsAFolder)]
    [InlineData(BlockedDataFolder.EmptyPath)]
    public void UnusableDataFolderGivesOneClearMessage(BlockedDataFolder blocked)
    {
        // The obstacle is an ordinary file, which blocks a folder of the same name or below it
        // whatever rights the user has.
        var file = _folder.Combine("occupied");
        File.WriteAllText(file, "not a folder");
        // The last arm serves LogIsAFolder: its data folder is a usable path, and the damage is
        // added inside it below.
        var dataFolder = blocked switch
        {
            BlockedDataFolder.UnderAFile => Path.Combine(file, "data"),
            BlockedDataFolder.IsAFile => file,
            BlockedDataFolder.EmptyPath => "",
            _ => _folder.Combine("data"),
        };
        // CreateDirectory makes the missing parents too, so the data folder itself exists and only
        // the log's name is occupied.
        if (blocked == BlockedDataFolder.LogIsAFolder)
            Directory.CreateDirectory(Path.Combine(dataFolder, DevelopmentLog.FileName));

        var result = LayoverProcess.Run(["--headless", "--frames", "1", "--data-dir", dataFolder]);

        Assert.True(result.ExitCode == (int)ExitCode.DataFolderUnavailable, result.ToString());
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A second line, such as a stack trace or a follow-up error, fails the test here.
        var line = Assert.Single(lines);
        Assert.StartsWith("layover: ", line);
        // The closing quote is left out on purpose of the match: the message may name a longer
        // path that begins with the data folder, such as the log's.
        Assert.Contains($"'{dataFolder}", line);
        // Says what is wrong with the folder, not what a system call met on the way.
        Assert.DoesNotContain("Could not find file", line);
        Assert.DoesNotContain("already exists", line);
        Assert.DoesNotContain("disk space", line);
        // The two cases word the same fact differently. When the data folder is itself the file,
        // the message says "it is a file"; the replacement turns that into the form used for a
        // file higher up the path, so one assertion covers both.
        if (blocked is BlockedDataFolder.UnderAFile or BlockedDataFolder.IsAFile)
            Assert.Contains($"'{file}' is a file", line.Replace($"The data folder '{file}' cannot be used: it is a file", $"'{file}' is a file"));
    }

    /// <summary>
    /// Each row becomes one run of the test below, in the order name, content, expected text. A row
    /// for a key expects the key's full path, such as "Save.Salt", so that the user can find it in
    /// the file.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSettings => new()
    {
        // what the data folder's settings.json holds, what the message must name besides the file
        { "not JSON", "{ \"Save\": ", "not valid JSON" },
        { "the Save section is a list", "{ \"Save\": [] }", "Save" },
        { "a salt that is a number", "{ \"Save\": { \"Salt\": 12 } }", "Save.Salt" },
        { "a vector of the wrong length", "{ \"Save\": { \"Vector\": \"short\" } }", "Save.Vector" },
        { "an empty password", "{ \"Save\": { \"Password\": \"\" } }", "Save.Password" },
        { "a cloud folder that is a number", "{ \"CloudFolder\": 3 }", "CloudFolder" },
        { "a cloud folder with a zero character", "{ \"CloudFolder\": \"a\\u0000b\" }", "CloudFolder" },
        { "not an object", "[1, 2]", "JSON object" },
        { "bytes that are not UTF-8", "{ \"CloudFolder\": \"\u00ff\" }", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenSettings))]
    public void BrokenSettingsStopStartUpWithExitCode3NamingTheFileAndTheKey(string name, string content, string key)
    {
        // The name only tells the rows apart in the test list; the outcome does not depend on it.
        _ = name;
        var settings = _folder.Combine("settings.json");
        // WriteAllText encodes as UTF-8 and would turn this character into two valid bytes. The
        // bytes 0xFF and 0xFE never occur in UTF-8, so they are written raw instead. The row is
        // recognised by its whole content: change the literal in the table and here together, or
        // the case silently tests a well-formed file.
        if (content == "{ \"CloudFolder\": \"\u00ff\" }")
            File.WriteAllBytes(settings, [.. "{ \"CloudFolder\": \""u8, 0xFF, 0xFE, .. "\" }"u8]);
        else
            File.WriteAllText(settings, content);

        var result = LayoverProcess.Run(["--headless", "--frames", "1", "--data-dir", _folder.Path]);

        Assert.True(result.ExitCode == (int)ExitCode.BrokenResource, result.ToString());
        Assert.StartsWith("layover: ", result.Error);
        Assert.Contains(settings, result.Error);
        Assert.Contains(key, result.Error);
        // These words belong to the message of TargetInvocationException, the wrapper reflection
        // puts round a failure; the user must be told the inner cause.
        Assert.DoesNotContain("target of an invocation", result.Error);
        Assert.DoesNotContain("   at ", result.Error);
    }

    [Fact]
    public void ASettingsFileThatIsAFolderIsABrokenSettingsFile()
    {
        // File.Exists answers false for a folder, so a loader relying on it alone would go on as
        // if there were no settings. The run must stop and name the path instead.
        Directory.CreateDirectory(_folder.Combine("settings.json"));

        var result = LayoverProcess.Run(["--headless", "--frames", "1", "--data-dir", _folder.Path]);

        Assert.True(result.ExitCode == (int)ExitCode.BrokenResource, result.ToString());
        Assert.Contains(_folder.Combine("settings.json"), result.Error);
    }

    [Fact]
    public void AnUnwritableScreenshotIsToldBeforeTheFirstFrame()
    {
        // No file can be created below an ordinary file, so the screenshot's path is certain to be
        // unwritable.
        var blocker = _folder.Combine("a-file");
        File.WriteAllText(blocker, "");
        var shot = Path.Combine(blocker, "shot.png");

        // No display: were the file checked only at the end, the run would stop for the missing window first.
        var result = LayoverProcess.Run(["--frames", "100000", "--screenshot", shot, "--data-dir", _folder.Combine("data")], display: null);

        Assert.True(result.ExitCode == (int)ExitCode.ScreenshotUnwritable, result.ToString());
        Assert.Contains(shot, result.Error);
        // The log has to exist, or reading it would throw: start-up got as far as the log but not
        // as far as the first scene.
        Assert.DoesNotContain("Scene 'Start-up' is active", File.ReadAllText(_folder.Combine("data", DevelopmentLog.FileName)));
    }

    /// <summary>
    /// How the copied game's data is damaged before the run.
    /// </summary>
    public enum ContentDamage
    {
        /// <summary>
        /// The layout stays valid JSON; only the room number it refers to has no room behind it.
        /// </summary>
        LayoutNamesAnUnknownRoom,
        RoomConfigurationIsNotJson,
    }

    [Theory]
    [InlineData(ContentDamage.LayoutNamesAnUnknownRoom, "Layout/Airport", "999")]
    [InlineData(ContentDamage.RoomConfigurationIsNotJson, "001_Street", "")]
    public void BrokenGameDataStopsStartUpWithOneMessageNamingTheFileAndEntry(ContentDamage damage, string file, string entry)
    {
        // The damage is done to a copy, because the game's own files are shared with the other
        // tests.
        var game = LayoverProcess.CopyOfTheGame(_folder.Combine("game"));
        var resources = Path.Combine(game, "assets", "Resources");
        if (damage == ContentDamage.LayoutNamesAnUnknownRoom)
        {
            var layout = Path.Combine(resources, "Layout", "Airport.json");
            var text = File.ReadAllText(layout);
            // Replace returns the text unchanged when it finds nothing. Without this check a
            // layout that no longer holds room 104 would be run undamaged, and the failure would
            // point at the game instead of the test.
            Assert.Contains("\"Id\": 104,", text);
            File.WriteAllText(layout, text.Replace("\"Id\": 104,", "\"Id\": 999,"));
        }
        else
        {
            File.WriteAllText(Path.Combine(resources, "Data", "Rooms", "001_Street.json"), "{ this is not JSON");
        }

        // The run has to use the copy's executable, since the damaged assets lie beside that one.
        var result = LayoverProcess.Run(["--headless", "--frames", "1", "--data-dir", _folder.Combine("data")],
            executable: Path.Combine(game, "layover.dll"));

        Assert.True(result.ExitCode == (int)ExitCode.BrokenResource, result.ToString());
        Assert.StartsWith("layover: ", result.Error);
        Assert.Contains(file, result.Error);
        Assert.Contains(entry, result.Error);
        Assert.DoesNotContain("   at ", result.Error);
    }

    [Fact]
    public void WindowWithoutADisplaySaysSoAndPointsToHeadless()
    {
        // With neither --headless nor a display, the run can only fail at opening its window, and
        // the message has to offer the way round it.
        var result = LayoverProcess.Run(["--frames", "1", "--data-dir", _folder.Path], display: null);

        Assert.True(result.ExitCode == (int)ExitCode.WindowUnavailable, result.ToString());
        Assert.Contains("Cannot open a window", result.Error);
        Assert.Contains("--headless", result.Error);
        Assert.DoesNotContain("   at ", result.Error);
    }
}
