using Engine.Rendering;

namespace Engine.Ui.Text;

/// <summary>One character of a text after its tags were read: the character and the colour it is drawn in.</summary>
public readonly record struct StyledRune(int Codepoint, Color Color);
