namespace Engine.Raylib;

/// <summary>
/// Part of an element's triangles drawn with one texture: vertices <see cref="Start"/> onwards in its geometry;
/// a piece <see cref="FillClipped"/> is cut to the part of the element its fill amount shows.
/// </summary>
internal readonly record struct UiGeometryPiece(uint Texture, int Start, int Count, bool FillClipped);
