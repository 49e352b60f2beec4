/*
 * Computes the contrast ratio between text and fill colours and requires at least 4.5 for each
 * pair. TextOnFills gathers the pairs from the style classes by reflection and adds the palette's
 * surfaces by hand. Contrast compares the luminance of two colours, which is built from linear
 * channel values. A separate test checks the formula against known ratios, so that a failing style
 * can be told from a wrong formula.
 */
using System.Reflection;
using Engine.Rendering;
using Mirt.UI.Look;

namespace Mirt.Tests.UI.Look;

/// <summary>Every style's text stays readable on its fill: at least 4.5:1 by the WCAG contrast formula.</summary>
public class ContrastTests
{
    private const double MinimumContrast = 4.5;

    public static TheoryData<string, Color, Color> TextOnFills()
    {
        var data = new TheoryData<string, Color, Color>();
        foreach (var (name, style) in StylesOf<PanelStyle>(typeof(PanelStyles)))
        {
            data.Add($"{name} text", style.Text, style.Fill);
            data.Add($"{name} muted text", style.MutedText, style.Fill);
        }
        // One text colour serves the normal, hovered and pressed fills, so it has to be readable
        // on all three.
        foreach (var (name, style) in StylesOf<ButtonStyle>(typeof(ButtonStyles)))
        {
            data.Add($"{name} button", style.Text, style.Fill);
            data.Add($"{name} button, hovered", style.Text, style.HoverFill);
            data.Add($"{name} button, pressed", style.Text, style.PressedFill);
        }
        // Text set straight on the palette's surfaces, outside any style.
        foreach (var surface in new[] { Palette.Surface, Palette.RaisedSurface, Palette.Sunken })
        {
            data.Add($"text on {surface}", Palette.Text, surface);
            data.Add($"muted text on {surface}", Palette.MutedText, surface);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TextOnFills))]
    public void Text_is_readable_on_its_fill(string where, Color text, Color fill)
    {
        // Luminance ignores alpha, so the ratio is meaningful only for an opaque fill; a
        // translucent one would mix with whatever lies behind it.
        Assert.Equal(255, fill.A);
        var contrast = Contrast(text, fill);
        Assert.True(contrast >= MinimumContrast, $"{where}: {text} on {fill} has contrast {contrast:F2}:1, below {MinimumContrast}:1.");
    }

    /// <summary>
    /// White on black gives (1 + 0.05) / (0 + 0.05) = 21, the largest ratio possible, and a colour
    /// on itself gives 1, the smallest.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#777777", "#777777", 1.0)]
    [InlineData("#767676", "#FFFFFF", 4.54)]
    [InlineData("#FFFFFF", "#0000FF", 8.59)]
    public void The_contrast_formula_gives_the_known_ratios(string a, string b, double expected)
    {
        Assert.Equal(expected, Contrast(Color.FromHex(a), Color.FromHex(b)), 2);
    }

    /// <summary>
    /// Only public static fields of exactly type T are found. A new style declared that way is
    /// tested without a change here, but one declared as a property would be passed over.
    /// </summary>
    private static IEnumerable<(string Name, T Style)> StylesOf<T>(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(T))
            .Select(field => (field.Name, (T)field.GetValue(null)!));

    private static double Contrast(Color a, Color b)
    {
        var (lighter, darker) = (Luminance(a), Luminance(b));
        // Swapped when needed so that the result doesn't depend on which colour comes first and is
        // never below 1.
        if (lighter < darker)
            (lighter, darker) = (darker, lighter);
        return (lighter + 0.05) / (darker + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    private static double Luminance(Color color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        // Channels from 0 to 10 take the straight part, since 10 / 255 = 0.039; from 11, at 0.043,
        // the power curve applies.
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
