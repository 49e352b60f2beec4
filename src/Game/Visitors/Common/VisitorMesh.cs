using Engine.Rendering;

namespace Game.Visitors.Common;

/// <summary>
/// One look a figure can wear: the colour of its clothes and of its hair, the kind of passenger it is drawn as and
/// its hair style (a grown-up with empty hands and short hair when they are not given).
/// </summary>
public sealed record VisitorMesh(Color BodyColor, Color HeadColor, VisitorFigureKind? Kind = null, VisitorHairStyle? Hair = null);
