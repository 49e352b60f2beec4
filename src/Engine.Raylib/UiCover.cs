using Engine.Ui;

namespace Engine.Raylib;

/// <summary>
/// An area of window pixels that an element paints over completely, and the first pending piece of that element:
/// every piece queued before it and lying wholly inside the area would be painted over.
/// </summary>
internal readonly record struct UiCover(UiRect Area, int From);
