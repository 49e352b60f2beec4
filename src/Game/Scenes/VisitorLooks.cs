using System.Numerics;
using Engine.Rendering;
using Game.Visitors.Common;

namespace Game.Scenes;

/// <summary>
/// The looks passengers wear: every colour of clothes with every colour of hair, on every kind of passenger, each
/// with one of the hair styles in turn.
/// </summary>
internal static class VisitorLooks
{
    private static readonly string[] Clothes =
        ["#E06C75", "#61AFEF", "#98C379", "#E5C07B", "#C678DD", "#56B6C2", "#D19A66", "#F4A261", "#7A8CA5", "#EF8FA8"];

    private static readonly string[] Hair = ["#4B3832", "#2E2A25", "#8D5524", "#C9A66B", "#9A9A9A"];

    private static readonly VisitorHairStyle[] HairStyles =
    [
        VisitorHairStyle.Short,
        new("Scene/Figures/head-long.svg", new Vector2(0.48f, 0.8f)),
        new("Scene/Figures/head-bun.svg", new Vector2(0.48f, 0.72f)),
    ];

    // Travellers pull suitcases, business people carry a bag, backpackers and empty-handed grown-ups, and children.
    internal static readonly VisitorFigureKind[] Kinds =
    [
        new("suitcase", new Vector2(1.2f, 1.36f), new Vector2(1.2f, 1.36f), new Vector2(1.16f, 1.32f)),
        new("briefcase", new Vector2(1.28f, 0.72f), new Vector2(1.28f, 1.12f), new Vector2(1.28f, 1.32f)),
        new("backpack", new Vector2(1.16f, 0.96f), new Vector2(1.16f, 1.12f), new Vector2(1.16f, 1.32f)),
        VisitorFigureKind.Walker,
        VisitorFigureKind.Walker.Scaled(0.72f),
    ];

    /// <summary>Every hair style a look may wear.</summary>
    internal static IReadOnlyList<VisitorHairStyle> Hairs => HairStyles;

    public static List<VisitorMesh> All()
    {
        var looks = new List<VisitorMesh>(Clothes.Length * Hair.Length * Kinds.Length);
        for (var body = 0; body < Clothes.Length; body++)
        {
            for (var head = 0; head < Hair.Length; head++)
            {
                for (var kind = 0; kind < Kinds.Length; kind++)
                {
                    var style = HairStyles[(body + head + kind) % HairStyles.Length];
                    looks.Add(new VisitorMesh(Color.FromHex(Clothes[body]), Color.FromHex(Hair[head]), Kinds[kind], style));
                }
            }
        }
        return looks;
    }
}
