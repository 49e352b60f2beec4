using System.Numerics;
using Engine.Ui;
using Engine.Ui.Text;

namespace Engine.Raylib;

/// <summary>
/// Walks the interface as it draws (every enabled canvas in sort order, each tree depth first, later siblings on top)
/// and fills a frame's draw list from each element's kept triangles, building them again only where the element's look
/// changed. Masks narrow the scissor; an element outside the window or the scissor costs only the test, and one under
/// a fully transparent group nothing.
/// </summary>
internal sealed class UiDrawListBuilder
{
    private const int MaxClipDepth = 32;
    // An element not drawn for this many frames (closed, destroyed, scrolled away) gives back its triangles.
    private const int ForgetAfterFrames = 120;

    private readonly IUiGeometryBuilder _builder;
    private readonly Dictionary<Graphic, UiElementGeometry> _elements = new();
    private readonly UiRect[] _clips = new UiRect[MaxClipDepth];
    private readonly UiScissor[] _scissors = new UiScissor[MaxClipDepth];
    private UiDrawList _list = new();
    private UiRect _screen;
    private int _clipDepth;
    private int _frame;

    public UiDrawListBuilder(IUiGeometryBuilder builder) => _builder = builder;

    /// <summary>How many elements keep triangles now.</summary>
    public int KeptElements => _elements.Count;

    public void Build(UiSystem ui, UiDrawList list)
    {
        _frame++;
        _list = list;
        list.Clear();
        _screen = new UiRect(Vector2.Zero, ui.ScreenSize);
        _clipDepth = 0;
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].RectTransform;
            if (root.GameObject.ActiveInHierarchy)
                AddNode(root, 1f);
        }
        if (_frame % ForgetAfterFrames == 0)
            ForgetUnseen();
    }

    private void AddNode(RectTransform node, float alpha)
    {
        if (node.Group is { } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f)
            return;
        var rect = node.ScreenRect;
        switch (node.Graphic)
        {
            case Image image:
                AddImage(image, rect, node.ScreenScale, alpha);
                break;
            case Label label:
                AddLabel(label, rect, node.ScreenScale, alpha);
                break;
        }
        var masked = node.Mask is not null;
        if (masked && !PushClip(rect))
            return;
        var children = node.GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && child.GetComponent<RectTransform>() is { } childRect)
                AddNode(childRect, alpha);
        }
        if (masked)
            _clipDepth--;
    }

    private void AddImage(Image image, UiRect rect, Vector2 scale, float alpha)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || !IsVisible(Reach(image, rect, scale)))
            return;
        var geometry = GeometryOf(image);
        var look = UiImageLook.Of(image, rect, scale, alpha);
        if (geometry.ImageLook != look)
        {
            geometry.Clear();
            geometry.LabelLook = null;
            _builder.BuildImage(image, rect, scale, alpha, geometry);
            geometry.ImageLook = look;
        }
        Emit(geometry);
    }

    private void AddLabel(Label label, UiRect rect, Vector2 scale, float alpha)
    {
        var glyphs = label.Glyphs;
        if (glyphs.Count == 0 || label.FontSizeUsed * scale.Y < 1f)
            return;
        var geometry = GeometryOf(label);
        var look = UiLabelLook.Of(label, rect, scale, alpha);
        if (geometry.LabelLook != look || !geometry.HasGlyphs(glyphs))
        {
            if (!IsVisible(Reach(glyphs, rect, scale, label.FontSizeUsed)))
            {
                // Built when it comes into view.
                geometry.LabelLook = null;
                return;
            }
            geometry.Clear();
            geometry.ImageLook = null;
            _builder.BuildLabel(label, rect, scale, alpha, geometry);
            geometry.LabelLook = look;
            geometry.KeepGlyphs(glyphs);
        }
        Emit(geometry);
    }

    private void Emit(UiElementGeometry geometry)
    {
        if (!IsVisible(geometry.Bounds))
            return;
        var scissor = _clipDepth > 0 ? _scissors[_clipDepth - 1] : UiScissor.None;
        var vertices = geometry.Vertices;
        foreach (var piece in geometry.Pieces)
        {
            var pieceScissor = scissor;
            if (piece.FillClipped)
            {
                var clip = _clipDepth > 0 ? _clips[_clipDepth - 1].Intersect(geometry.FillClip) : geometry.FillClip;
                pieceScissor = Snap(clip);
                if (pieceScissor.Width <= 0 || pieceScissor.Height <= 0)
                    continue;
            }
            _list.Add(vertices.Slice(piece.Start, piece.Count), piece.Texture, pieceScissor);
        }
    }

    /// <summary>Where an image can draw: its rectangle and its shadow, which reaches one blur beyond its offset.</summary>
    private static UiRect Reach(Image image, UiRect rect, Vector2 scale)
    {
        if (image.Shadow is not { } shadow || shadow.Color.A == 0)
            return rect;
        var unit = MathF.Min(scale.X, scale.Y);
        var blur = MathF.Max(1f, MathF.Round(shadow.Blur * unit));
        var offset = shadow.Offset * unit;
        var left = MathF.Min(rect.X, rect.X + offset.X - blur);
        var top = MathF.Min(rect.Y, rect.Y + offset.Y - blur);
        var right = MathF.Max(rect.Right, rect.Right + offset.X + blur);
        var bottom = MathF.Max(rect.Bottom, rect.Bottom + offset.Y + blur);
        return new UiRect(left, top, right - left, bottom - top);
    }

    /// <summary>Where a label's glyphs can draw: a glyph reaches at most a line's height beyond its pen, either way.</summary>
    private static UiRect Reach(IReadOnlyList<TextGlyph> glyphs, UiRect rect, Vector2 scale, float fontSize)
    {
        var low = new Vector2(float.PositiveInfinity);
        var high = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < glyphs.Count; i++)
        {
            low = Vector2.Min(low, glyphs[i].Position);
            high = Vector2.Max(high, glyphs[i].Position);
        }
        var reach = new Vector2(fontSize);
        low = rect.Position + (low - reach) * scale;
        high = rect.Position + (high + 2f * reach) * scale;
        return new UiRect(low, high - low);
    }

    private bool IsVisible(UiRect area)
    {
        var visible = _clipDepth > 0 ? ToRect(_scissors[_clipDepth - 1]) : _screen;
        var overlap = visible.Intersect(area);
        return overlap.Width > 0f && overlap.Height > 0f;
    }

    private UiElementGeometry GeometryOf(Graphic graphic)
    {
        if (!_elements.TryGetValue(graphic, out var geometry))
        {
            geometry = new UiElementGeometry();
            _elements.Add(graphic, geometry);
        }
        geometry.LastFrame = _frame;
        return geometry;
    }

    private void ForgetUnseen()
    {
        foreach (var (graphic, geometry) in _elements)
        {
            if (_frame - geometry.LastFrame >= ForgetAfterFrames)
                _elements.Remove(graphic);
        }
    }

    /// <summary>Narrows the scissor to a rectangle within the current one; false (and nothing pushed) when nothing is left.</summary>
    private bool PushClip(UiRect rect)
    {
        var clip = _clipDepth > 0 ? _clips[_clipDepth - 1].Intersect(rect) : rect;
        var pixels = Snap(clip);
        if (pixels.Width <= 0 || pixels.Height <= 0 || _clipDepth == MaxClipDepth)
            return false;
        _clips[_clipDepth] = clip;
        _scissors[_clipDepth] = pixels;
        _clipDepth++;
        return true;
    }

    private static UiScissor Snap(UiRect rect)
    {
        var left = MathF.Floor(rect.X);
        var top = MathF.Floor(rect.Y);
        return new UiScissor((int)left, (int)top, (int)(MathF.Ceiling(rect.Right) - left), (int)(MathF.Ceiling(rect.Bottom) - top));
    }

    private static UiRect ToRect(UiScissor scissor) => new(scissor.X, scissor.Y, scissor.Width, scissor.Height);
}
