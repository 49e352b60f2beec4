using Engine.Raylib;
using Layover.Demo;

namespace Layover.Tests;

/// <summary>The real window, on the test display: it draws the scene, writes screenshots and names broken assets.</summary>
[Collection("Window")]
public sealed class WindowTests(XDisplay display) : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void ScreenshotOfTheLastFrameShowsTheScene()
    {
        var name = display.Require();
        var screenshot = _folder.Combine("shots", "last.png");
        var data = _folder.Combine("data");

        var result = LayoverProcess.Run(["--frames", "120", "--screenshot", screenshot, "--data-dir", data], name);

        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Read(screenshot);
        Assert.Equal((1280, 800), (image.Width, image.Height));
        var colours = image.ColourCounts();
        Assert.True(colours.Count > 1, "the screenshot is a single colour");
        var commonest = colours.Values.Max();
        Assert.True(commonest < image.Width * image.Height * 0.9, $"one colour covers {commonest} of {image.Width * image.Height} pixels");

        var log = File.ReadAllText(Path.Combine(data, DevelopmentLog.FileName));
        Assert.Contains("Window closed after 120 frames.", log);
        Assert.Contains("Frame times: 119 frames, average", log);
        Assert.DoesNotContain("[Error]", log);
        // The scene heard the game quit: it saved the view into the preferences.
        Assert.Contains(ViewMemory.SizeKey, File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    [SkippableFact]
    public void UnwritableScreenshotIsReportedByName()
    {
        var name = display.Require();
        var blocker = _folder.Combine("not-a-folder");
        File.WriteAllText(blocker, "a file where the screenshot's folder should be");
        var screenshot = Path.Combine(blocker, "shot.png");

        var result = LayoverProcess.Run(["--frames", "2", "--screenshot", screenshot, "--data-dir", _folder.Combine("data")], name);

        Assert.True(result.ExitCode == (int)ExitCode.ScreenshotUnwritable, result.ToString());
        Assert.Contains($"The screenshot '{screenshot}' cannot be written", result.Error);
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
        var copy = CopyOfTheGame();
        var font = Path.Combine(copy, "assets", GameFont.RelativePath);
        if (damage == FontDamage.Missing)
            File.Delete(font);
        else
            File.WriteAllText(font, "this is not a font");

        var result = LayoverProcess.Run(["--frames", "1", "--data-dir", _folder.Combine("data")], name,
            Path.Combine(copy, "layover.dll"));

        Assert.True(result.ExitCode == (int)ExitCode.BrokenResource, result.ToString());
        Assert.Contains(font, result.Error);
        Assert.Contains(problem, result.Error);
        Assert.DoesNotContain("   at ", result.Error);
    }

    /// <summary>The built game copied into a folder of its own, to be damaged there.</summary>
    private string CopyOfTheGame()
    {
        var source = Path.GetDirectoryName(LayoverProcess.ExecutablePath)!;
        var target = _folder.Combine("game");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var destination = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
        return target;
    }
}
