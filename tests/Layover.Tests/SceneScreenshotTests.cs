using System.Globalization;

namespace Layover.Tests;

/// <summary>
/// The airport scene in the real window, new and grown, by day and by night, zoomed out and in, at two window
/// sizes, written under TestResults/artifacts/scene for a person to look at. Each view is drawn in full, holds still
/// while game time stands, darkens at night, and never covers the interface.
/// </summary>
[Collection("Window")]
public sealed class SceneScreenshotTests(XDisplay display)
{
    // Half past the hour and a little more: two airplanes stand at their gates and a third is called in.
    private const string Day = "13:38";
    private const string Night = "22:38";

    // The gates just under the top bar's buttons, so that parked airplanes lie beneath them.
    private const string UnderTheBar = "-27,25";
    private const float UnderTheBarZoom = 20f;

    [SkippableTheory]
    [InlineData("new-day-1280", 1280, 800, Day, false, null, null)]
    [InlineData("new-night-1280", 1280, 800, Night, false, null, null)]
    [InlineData("grown-day-out-1280", 1280, 800, Day, true, 56f, null)]
    [InlineData("grown-dusk-1280", 1280, 800, "19:38", true, null, null)]
    [InlineData("grown-night-in-1280", 1280, 800, Night, true, 12f, "-10,42")]
    [InlineData("grown-day-in-1920", 1920, 1080, Day, true, 14f, "-12,40")]
    [InlineData("grown-night-out-1920", 1920, 1080, Night, true, 56f, null)]
    [InlineData("grown-dawn-street-1920", 1920, 1080, "05:50", true, 18f, "-30,-20")]
    public void EveryViewIsDrawnInFullAndHoldsStillWhileGameTimeStands(string name, int width, int height, string time,
        bool developed, float? zoom, string? at)
    {
        var (shot, next) = Shoot(name, width, height, time, developed, zoom, at);

        Assert.Equal((width, height), (shot.Width, shot.Height));
        var colours = shot.ColourCounts();
        Assert.True(colours.Count >= 40, $"{name}: only {colours.Count} colours");
        Assert.True(colours.Values.Max() < width * height / 2, $"{name}: one colour covers half the window");
        // Game time stands still between the two: nothing may change from one frame to the next.
        var changed = ChangedPixels(shot, next, 0, 0, width, height);
        Assert.True(changed == 0, $"{name}: {changed} pixels changed from one frame to the next");
    }

    [SkippableFact]
    public void NightDarkensTheWorldButNothingInItDrawsOverTheInterface()
    {
        // The same airport looking at its street, far from any aircraft, shows the bar as it is drawn over nothing.
        var (street, _) = Shoot("bar-grown-street", 1280, 800, Day, true, UnderTheBarZoom, "0,-40");
        var (day, _) = Shoot("bar-grown-day", 1280, 800, Day, true, UnderTheBarZoom, UnderTheBar);
        var (night, _) = Shoot("bar-grown-night", 1280, 800, Night, true, UnderTheBarZoom, UnderTheBar);

        // The buttons at the right of the top bar: their face is the commonest colour there. Every pixel of that face
        // over the street is the same over the parked airplanes, by day and by night.
        var (left, top, right, bottom) = (1280 - 270, 8, 1280 - 4, 58);
        var face = Commonest(street, left, top, right, bottom);
        var facePixels = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (street[x, y] != face)
                    continue;
                facePixels++;
                Assert.True(day[x, y] == face, $"by day the button face at ({x}, {y}) is {day[x, y]:X8}, not {face:X8}");
                Assert.True(night[x, y] == face, $"at night the button face at ({x}, {y}) is {night[x, y]:X8}, not {face:X8}");
            }
        }
        Assert.True(facePixels > 2000, $"only {facePixels} pixels of button face found");

        // Beneath the bar the world itself is darker at night.
        var dayLight = MeanBrightness(day, 0, 120, 1280, 700);
        var nightLight = MeanBrightness(night, 0, 120, 1280, 700);
        Assert.True(nightLight < dayLight * 0.8, $"night {nightLight:0.0} against day {dayLight:0.0}");
    }

    private (PngImage Shot, PngImage Next) Shoot(string name, int width, int height, string time, bool developed, float? zoom,
        string? at)
    {
        var displayName = display.Require();
        var folder = LayoverProcess.ArtifactsFolder(Path.Combine("scene", name));
        var file = Path.Combine(folder, name + ".png");
        var arguments = new List<string>
        {
            "scene", "--width", $"{width}", "--height", $"{height}", "--time", time, "--screenshot", file,
        };
        if (developed)
            arguments.Add("--developed");
        if (zoom is { } size)
            arguments.AddRange(["--zoom", size.ToString(CultureInfo.InvariantCulture)]);
        if (at is not null)
            arguments.AddRange(["--at", at]);

        var result = LayoverProcess.Run(arguments, displayName);

        Assert.True(result.ExitCode == 0, result.ToString());
        return (PngImage.Read(file), PngImage.Read(Path.Combine(folder, name + "-next.png")));
    }

    private static int ChangedPixels(PngImage a, PngImage b, int left, int top, int right, int bottom)
    {
        var changed = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (a[x, y] != b[x, y])
                    changed++;
            }
        }
        return changed;
    }

    private static uint Commonest(PngImage image, int left, int top, int right, int bottom)
    {
        var counts = new Dictionary<uint, int>();
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
                counts[image[x, y]] = counts.GetValueOrDefault(image[x, y]) + 1;
        }
        return counts.MaxBy(pair => pair.Value).Key;
    }

    private static double MeanBrightness(PngImage image, int left, int top, int right, int bottom)
    {
        double sum = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var pixel = image[x, y];
                sum += ((pixel >> 24) & 0xFF) * 0.299 + ((pixel >> 16) & 0xFF) * 0.587 + ((pixel >> 8) & 0xFF) * 0.114;
            }
        }
        return sum / ((right - left) * (bottom - top));
    }
}
