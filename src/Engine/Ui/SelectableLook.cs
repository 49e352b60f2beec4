using Engine.Rendering;

namespace Engine.Ui;

/// <summary>How a control's target graphic looks in one state: a tint, optionally another sprite, and a scale.</summary>
public readonly record struct SelectableLook(Color Tint, string? Sprite = null, float Scale = 1f);
