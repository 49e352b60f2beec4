/*
 * Checks FontCodepoints.Missing, which returns the characters of a text that the font cannot draw,
 * against sample texts, undrawable characters and the game's localisation files.
 */
using Engine.Raylib;

namespace Layover.Tests;

public sealed class FontCodepointsTests
{
    [Theory]
    [InlineData("Airport lounge, gate 12: boarding!")]
    [InlineData("Аэропорт «Шереметьево»: посадка — выход №7, ёлка")]
    [InlineData("Flughafengebäude, Straße; aeropuerto ¿dónde? ¡Sí! conexão, açúcar")]
    [InlineData("× ÷ – — … → ← ↑ ↓ − ≤ ≥ ≠ € ₽ $ • “quoted” ‘single’ ✓ ★")]
    public void TextsOfTheGamesLanguagesNeedNothingMissing(string text)
    {
        Assert.Empty(FontCodepoints.Missing(text));
    }

    [Fact]
    public void MissingListsEachUndrawableCharacterOnce()
    {
        // The repeated character comes back once, in order of first appearance; the emoji, two
        // chars in UTF-16, comes back whole, and the line break is not reported.
        Assert.Equal(["漢", "😀"], FontCodepoints.Missing("a漢b漢😀\n"));
    }

    [SkippableFact]
    public void LocalisationFilesUseOnlyCharactersTheFontDraws()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Localization");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        // Without files the loop would pass having checked nothing.
        Skip.If(files.Length == 0, $"There are no localisation files in '{folder}' yet.");

        foreach (var file in files)
            Assert.True(FontCodepoints.Missing(File.ReadAllText(file)) is [], $"{Path.GetFileName(file)} uses characters the font lacks: " +
                string.Join(" ", FontCodepoints.Missing(File.ReadAllText(file))));
    }
}
