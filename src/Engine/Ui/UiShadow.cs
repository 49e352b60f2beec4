using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A soft drop shadow under a panel: its colour, its offset (canvas units, y down) and how far it blurs.</summary>
public readonly record struct UiShadow(Color Color, Vector2 Offset, float Blur);
