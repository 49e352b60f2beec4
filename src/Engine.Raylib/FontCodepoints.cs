using System.Text;

namespace Engine.Raylib;

/// <summary>
/// The characters the bundled font is rasterised with: Basic Latin, Latin-1, Cyrillic, and the punctuation,
/// currency, arrow and mathematical signs the game's texts use. A character outside this set draws as '?'.
/// </summary>
internal static class FontCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x0400, 0x0482), // Cyrillic letters and signs
        (0x048A, 0x04FF), // Cyrillic letters (the combining marks between draw nothing on their own)
        (0x2010, 0x2027), // dashes, quotation marks, bullet, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotation marks
        (0x20AC, 0x20AC), // euro
        (0x20BD, 0x20BD), // rouble
        (0x2116, 0x2116), // numero
        (0x2190, 0x2195), // arrows
        (0x2212, 0x2212), // minus
        (0x221E, 0x221E), // infinity
        (0x2248, 0x2248), // almost equal
        (0x2260, 0x2260), // not equal
        (0x2264, 0x2265), // less or equal, greater or equal
        (0x2588, 0x2588), // full block: its solid middle lets the interface draw shapes from the font's texture
        (0x2605, 0x2606), // stars
        (0x2713, 0x2715), // check marks and cross
    ];

    private static readonly int[] AllCodepoints = Ranges
        .SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
        .ToArray();

    private static readonly HashSet<int> Lookup = [.. AllCodepoints];

    public static IReadOnlyList<int> All => AllCodepoints;

    public static bool Contains(int codepoint) => Lookup.Contains(codepoint);

    /// <summary>The characters of a text that the font cannot draw, in order of first appearance.</summary>
    public static IReadOnlyList<string> Missing(string text)
    {
        var missing = new List<string>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Contains(rune.Value))
                continue;
            var character = rune.ToString();
            if (!missing.Contains(character))
                missing.Add(character);
        }
        return missing;
    }
}
