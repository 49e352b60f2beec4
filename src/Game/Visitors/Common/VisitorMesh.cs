using Engine.Rendering;

namespace Game.Visitors.Common;

/// <summary>
/// One look a figure can wear: the colour of its clothes and of its hair, the kind of passenger it is drawn as and
/// the picture of its head (short hair when none is given).
/// </summary>
public sealed record VisitorMesh(Color BodyColor, Color HeadColor, VisitorFigureKind? Kind = null, string? HeadPicture = null)
{
    /// <summary>The head picture of a look that names none.</summary>
    public const string ShortHair = "Scene/Figures/head-short.svg";
}
