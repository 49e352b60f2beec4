namespace Engine.Raylib;

/// <summary>A run of triangles drawn with one texture and one scissor: vertices <see cref="Start"/> onwards in the frame's list.</summary>
internal readonly record struct UiDrawCommand(int Start, int Count, uint Texture, UiScissor Scissor);
