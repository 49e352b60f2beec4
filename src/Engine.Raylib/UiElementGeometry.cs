using System.Numerics;
using Engine.Ui;
using Engine.Ui.Text;

namespace Engine.Raylib;

/// <summary>
/// One element's triangles in window pixels, kept from frame to frame together with the look they were built from;
/// its arrays grow once and are reused, so building it again allocates nothing once they are big enough.
/// </summary>
internal sealed class UiElementGeometry
{
    private UiVertex[] _vertices = new UiVertex[24];
    private UiGeometryPiece[] _pieces = new UiGeometryPiece[2];
    private int _vertexCount;
    private int _pieceCount;
    private int _extentVersion = -1;
    private Vector2 _glyphLow;
    private Vector2 _glyphHigh;
    private float _left;
    private float _top;
    private float _right;
    private float _bottom;

    /// <summary>The image look the triangles were built from, when they belong to an image.</summary>
    public UiImageLook? ImageLook { get; set; }

    /// <summary>The label look the triangles were built from, when they belong to a label.</summary>
    public UiLabelLook? LabelLook { get; set; }

    /// <summary>The label's <see cref="Label.ShapeVersion"/> the triangles were built from.</summary>
    public int ShapeVersion { get; set; } = -1;

    /// <summary>
    /// Where the triangles surely paint every pixel fully opaque (two overlapping bands, such as the cross of a
    /// rounded panel between its corners), so that what was drawn before wholly inside one is painted over;
    /// empty bands when nothing is sure.
    /// </summary>
    public (UiRect Across, UiRect Down) Opaque { get; private set; }

    /// <summary>The part of the element a horizontal or vertical fill shows, for the pieces cut to it.</summary>
    public UiRect FillClip { get; set; }

    /// <summary>The frame the element was last drawn in, to forget elements that are gone.</summary>
    public int LastFrame { get; set; }

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<UiGeometryPiece> Pieces => _pieces.AsSpan(0, _pieceCount);

    /// <summary>The smallest rectangle holding every vertex; empty when there are none.</summary>
    public UiRect Bounds => _vertexCount == 0 ? default : new UiRect(_left, _top, _right - _left, _bottom - _top);

    public void Clear()
    {
        _vertexCount = 0;
        _pieceCount = 0;
        Opaque = default;
        _left = _top = float.PositiveInfinity;
        _right = _bottom = float.NegativeInfinity;
    }

    /// <summary>Adds one triangle corner to the piece of <paramref name="texture"/>, starting a new piece when the texture or the cut changes.</summary>
    public void Add(in UiVertex vertex, uint texture, bool fillClipped)
    {
        if (_pieceCount == 0 || _pieces[_pieceCount - 1].Texture != texture || _pieces[_pieceCount - 1].FillClipped != fillClipped)
        {
            if (_pieceCount == _pieces.Length)
                Array.Resize(ref _pieces, _pieces.Length * 2);
            _pieces[_pieceCount++] = new UiGeometryPiece(texture, _vertexCount, 0, fillClipped);
        }
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = vertex;
        ref var piece = ref _pieces[_pieceCount - 1];
        piece = piece with { Count = piece.Count + 1 };
        _left = MathF.Min(_left, vertex.X);
        _top = MathF.Min(_top, vertex.Y);
        _right = MathF.Max(_right, vertex.X);
        _bottom = MathF.Max(_bottom, vertex.Y);
    }

    /// <summary>Marks the areas the element paints fully opaque (see <see cref="Opaque"/>).</summary>
    public void SetOpaque(UiRect across, UiRect down) => Opaque = (across, down);

    /// <summary>
    /// The lowest and highest pen positions of a label's glyphs, worked out once per layout of its text (a label
    /// scrolled out of view is asked every frame whether it came back).
    /// </summary>
    public (Vector2 Low, Vector2 High) GlyphExtent(IReadOnlyList<TextGlyph> glyphs, int shapeVersion)
    {
        if (_extentVersion != shapeVersion)
        {
            var low = new Vector2(float.PositiveInfinity);
            var high = new Vector2(float.NegativeInfinity);
            for (var i = 0; i < glyphs.Count; i++)
            {
                low = Vector2.Min(low, glyphs[i].Position);
                high = Vector2.Max(high, glyphs[i].Position);
            }
            _glyphLow = low;
            _glyphHigh = high;
            _extentVersion = shapeVersion;
        }
        return (_glyphLow, _glyphHigh);
    }
}
