using Engine.Ui;

namespace Engine.Raylib;

/// <summary>
/// A piece of an element's triangles waiting for the frame's draw list, with the scissor it is drawn in and the
/// window pixels it can reach (its triangles' bounds within that scissor).
/// </summary>
internal readonly record struct UiPendingPiece(UiElementGeometry Geometry, int Piece, UiScissor Scissor, UiRect Reach);
