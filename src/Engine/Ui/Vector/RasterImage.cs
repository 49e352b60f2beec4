namespace Engine.Ui.Vector;

/// <summary>Pixels of a rasterised picture: rows top to bottom, four bytes each (red, green, blue, alpha; not premultiplied).</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);
