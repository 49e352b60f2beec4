using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui.Text;

/// <summary>One laid-out character: its code point, the top-left of its line box at the pen, and its colour.</summary>
public readonly record struct TextGlyph(int Codepoint, Vector2 Position, Color Color);
