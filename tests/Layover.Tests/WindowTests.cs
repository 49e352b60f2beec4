/*
 * Runs the game as a separate process on a test display and judges it from outside, by exit code,
 * error output, log, save file and screenshot pixels. Each test first asks the shared display for
 * its name, which skips or fails the test when there is none, and then builds its paths in its own
 * temporary folder. The start-up tests damage a copy of the game and run that copy, while the
 * others run the game as it stands.
 */
using Engine.Raylib;

namespace Layover.Tests;

/// <summary>The real window, on the test display: it draws the scene, writes screenshots and names broken assets.</summary>
[Collection("Window")]
public sealed class WindowTests(XDisplay display) : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's data, screenshots or
    /// copied game.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void AfterAMinuteTheScreenshotShowsTheRunningAirport()
    {
        var name = display.Require();
        var screenshot = _folder.Combine("shots", "airport.png");
        var data = _folder.Combine("data");

        // A minute of play at sixty frames a second, plus the few seconds of the loading screen.
        var result = LayoverProcess.Run(["--frames", "3900", "--screenshot", screenshot, "--data-dir", data], name);

        // The exit code comes first, with the whole result as the message; otherwise a failed
        // start would show up only as a missing screenshot.
        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Read(screenshot);
        Assert.Equal((1280, 800), (image.Width, image.Height));
        // The loading screen is one colour and a bar; the airport is floors, walls, lawns, furniture, passengers
        // and the overlay's chips and texts.
        var colours = image.ColourCounts();
        Assert.True(colours.Count >= 40, $"only {colours.Count} colours on the screen");
        var commonest = colours.Values.Max();
        // Of 1280 * 800 = 1024000 pixels, no colour may cover 512000 or more.
        Assert.True(commonest < image.Width * image.Height * 0.5, $"one colour covers {commonest} of {image.Width * image.Height} pixels");

        var log = File.ReadAllText(Path.Combine(data, DevelopmentLog.FileName));
        Assert.Contains("Scene 'Airport' is active.", log);
        Assert.Contains("Window closed after 3900 frames.", log);
        // One frame time fewer than the 3900 frames run.
        Assert.Contains("Frame times: 3899 frames, average", log);
        Assert.DoesNotContain("[Error]", log);
        // The game heard the window close and saved.
        Assert.True(File.Exists(Path.Combine(data, "saved.data.mirt")), "the game was not saved when the window closed");
    }

    [SkippableFact]
    public void UnwritableScreenshotIsReportedByName()
    {
        var name = display.Require();
        // A path below a plain file can never be created, so the write fails whatever rights the
        // user has.
        var blocker = _folder.Combine("not-a-folder");
        File.WriteAllText(blocker, "a file where the screenshot's folder should be");
        var screenshot = Path.Combine(blocker, "shot.png");

        var result = LayoverProcess.Run(["--frames", "2", "--screenshot", screenshot, "--data-dir", _folder.Combine("data")], name);

        Assert.True(result.ExitCode == (int)ExitCode.ScreenshotUnwritable, result.ToString());
        Assert.Contains($"The screenshot '{screenshot}' cannot be written", result.Error);
        // Stack trace lines in .NET start this way, so their absence shows a plain message instead
        // of an exception dump.
        Assert.DoesNotContain("   at ", result.Error);
    }

    public enum FontDamage
    {
        Missing,
        NotAFont,
    }

    [SkippableTheory]
    [InlineData(FontDamage.Missing, "does not exist")]
    [InlineData(FontDamage.NotAFont, "is not a TrueType font")]
    public void BrokenFontStopsStartUpNamingTheFile(FontDamage damage, string problem)
    {
        var name = display.Require();
        var copy = LayoverProcess.CopyOfTheGame(_folder.Combine("game"));
        var font = Path.Combine(copy, "assets", GameFont.RelativePath);
        if (damage == FontDamage.Missing)
            File.Delete(font);
        else
            File.WriteAllText(font, "this is not a font");

        // The last argument selects the copy's program, so the run meets the damaged font and not
        // the intact one.
        var result = LayoverProcess.Run(["--frames", "1", "--data-dir", _folder.Combine("data")], name,
            Path.Combine(copy, "layover.dll"));

        Assert.True(result.ExitCode == (int)ExitCode.BrokenResource, result.ToString());
        Assert.Contains(font, result.Error);
        Assert.Contains(problem, result.Error);
        Assert.DoesNotContain("   at ", result.Error);
    }

    [SkippableFact]
    public void BrokenIconsStopStartUpNamingEveryOneInOneMessage()
    {
        var name = display.Require();
        var copy = LayoverProcess.CopyOfTheGame(_folder.Combine("game"));
        var icons = Path.Combine(copy, "assets", "Textures", "Broken");
        Directory.CreateDirectory(icons);
        File.WriteAllText(Path.Combine(icons, "garbage.svg"), "this is not a picture");
        // This picture breaks off inside a tag, while the other is not XML at all: two different
        // ways to be unreadable.
        File.WriteAllText(Path.Combine(icons, "cut.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 8\"><rect width=\"8\"");

        var result = LayoverProcess.Run(["--frames", "1", "--data-dir", _folder.Combine("data")], name,
            Path.Combine(copy, "layover.dll"));

        Assert.True(result.ExitCode == (int)ExitCode.BrokenResource, result.ToString());
        Assert.Contains("Broken/garbage.svg", result.Error);
        Assert.Contains("Broken/cut.svg", result.Error);
        // The count proves that checking goes on after the first broken picture.
        Assert.Contains("2 pictures", result.Error);
        Assert.DoesNotContain("   at ", result.Error);
    }
}
