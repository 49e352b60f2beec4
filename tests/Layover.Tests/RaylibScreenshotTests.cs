using Engine.Raylib;

namespace Layover.Tests;

/// <summary>F12 leaves only the game's own screenshot: the copy Raylib writes into the working folder is removed.</summary>
public sealed class RaylibScreenshotTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    // Raylib's own message, as its library writes it (SYSTEM: [%s] Screenshot taken successfully).
    [InlineData("screenshot000.png", true)]
    [InlineData("screenshot127.png", true)]
    // The game's screenshots and anything else of that name stay.
    [InlineData("layover-20260101-080000-000.png", false)]
    [InlineData("screenshot.png", false)]
    public void Raylibs_own_copy_is_removed_when_raylib_reports_it(string name, bool removed)
    {
        var path = _folder.Combine(name);
        File.WriteAllText(path, "png");

        ScreenCapture.RemoveRaylibCopy($"SYSTEM: [{path}] Screenshot taken successfully");

        Assert.Equal(removed, !File.Exists(path));
    }

    [Fact]
    public void Other_messages_touch_no_file()
    {
        var path = _folder.Combine("screenshot000.png");
        File.WriteAllText(path, "png");

        ScreenCapture.RemoveRaylibCopy($"SYSTEM: [{path}] Screenshot could not be saved");
        ScreenCapture.RemoveRaylibCopy($"FILEIO: [{path}] File saved successfully");

        Assert.True(File.Exists(path));
    }
}
