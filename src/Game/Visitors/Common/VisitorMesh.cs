using Engine.Rendering;

namespace Game.Visitors.Common;

/// <summary>One look a figure can wear: the colour of its clothes (the body seen from above) and of its hair.</summary>
public sealed record VisitorMesh(Color BodyColor, Color HeadColor);
