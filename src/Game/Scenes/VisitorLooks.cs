using Engine.Rendering;
using Game.Visitors.Common;

namespace Game.Scenes;

/// <summary>The looks passengers wear: every colour of clothes with every colour of hair.</summary>
internal static class VisitorLooks
{
    private static readonly string[] Clothes =
        ["#E06C75", "#61AFEF", "#98C379", "#E5C07B", "#C678DD", "#56B6C2", "#D19A66", "#F4A261", "#7A8CA5", "#EF8FA8"];

    private static readonly string[] Hair = ["#4B3832", "#2E2A25", "#8D5524", "#C9A66B", "#9A9A9A"];

    public static List<VisitorMesh> All() =>
        Clothes.SelectMany(body => Hair.Select(head => new VisitorMesh(Color.FromHex(body), Color.FromHex(head)))).ToList();
}
