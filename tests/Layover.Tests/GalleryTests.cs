using Game.Gallery;

namespace Layover.Tests;

/// <summary>
/// Every page of the gallery drawn in the real window and written to a PNG, kept under TestResults/artifacts/gallery
/// for a person to look at; each must show something.
/// </summary>
[Collection("Window")]
public sealed class GalleryTests(XDisplay display)
{
    [SkippableTheory]
    [InlineData(1280, 800, "English")]
    [InlineData(1920, 1080, "Russian")]
    public void EveryPageIsDrawnWithContent(int width, int height, string language)
    {
        var name = display.Require();
        var folder = LayoverProcess.ArtifactsFolder(Path.Combine("gallery", $"{width}x{height}-{language.ToLowerInvariant()}"));

        var result = LayoverProcess.Run(["gallery", "--tour", folder, "--width", $"{width}", "--height", $"{height}",
            "--languages", language], name);

        Assert.True(result.ExitCode == 0, result.ToString());
        var shots = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(GalleryCatalog.All.Count, shots.Length);
        var pictures = new HashSet<string>(StringComparer.Ordinal);
        foreach (var shot in shots)
        {
            var image = PngImage.Read(shot);
            Assert.Equal((width, height), (image.Width, image.Height));
            var colours = image.ColourCounts();
            Assert.True(colours.Count >= 12, $"{Path.GetFileName(shot)}: only {colours.Count} colours");
            var commonest = colours.Values.Max();
            Assert.True(commonest < image.Width * image.Height * 0.9, $"{Path.GetFileName(shot)}: one colour covers nearly everything");
            pictures.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(shot))));
        }
        // A page that failed to build would show the previous page again.
        Assert.Equal(shots.Length, pictures.Count);
    }
}
