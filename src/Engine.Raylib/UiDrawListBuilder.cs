using System.Numerics;
using Engine.Ui;

namespace Engine.Raylib;

/// <summary>
/// Walks the interface as it draws (every enabled canvas in sort order, each tree depth first, later siblings on top)
/// and fills a frame's draw list from each element's kept triangles, building them again only where the element's look
/// changed. Masks narrow the scissor; an element outside the window or the scissor costs only the test, and one under
/// a fully transparent group nothing. What a large opaque element drawn later paints over completely (a window under
/// another window) is left out of the list: the software rasteriser pays for every triangle sent, seen or not.
/// The walk reads the layout as the last pass left it, so the interface's layout must be brought up to date first.
/// While nothing the picture is made from changed (the interface says so, and the window kept its size) the list
/// keeps last frame's triangles and nothing is walked at all.
/// </summary>
internal sealed class UiDrawListBuilder
{
    private const int MaxClipDepth = 32;
    // An element not drawn for this many frames (closed, destroyed, scrolled away) gives back its triangles.
    private const int ForgetAfterFrames = 120;
    // Only elements this large (in window pixels) are looked at as covers: windows and screens, which hide whole
    // trees; a small one would cost every piece before it a test and hide little.
    private const float MinCoverArea = 256f * 256f;

    private readonly IUiGeometryBuilder _builder;
    private readonly Dictionary<Graphic, UiElementGeometry> _elements = new();
    private readonly UiRect[] _clips = new UiRect[MaxClipDepth];
    private readonly UiScissor[] _scissors = new UiScissor[MaxClipDepth];
    private readonly List<UiPendingPiece> _pending = new();
    private readonly List<UiCover> _covers = new();
    private UiDrawList? _list;
    private UiRect _screen;
    private int _clipDepth;
    private int _frame;
    private int _walkFrame;

    public UiDrawListBuilder(IUiGeometryBuilder builder) => _builder = builder;

    /// <summary>How many elements keep triangles now.</summary>
    public int KeptElements => _elements.Count;

    public void Build(UiSystem ui, UiDrawList list)
    {
        _frame++;
        if (!ui.LookChanged && ReferenceEquals(list, _list) && _screen.Size == ui.ScreenSize)
        {
            if (_frame % ForgetAfterFrames == 0)
                ForgetUnseen();
            return;
        }
        ui.ClearLookChanged();
        _walkFrame = _frame;
        _list = list;
        list.Clear();
        _screen = new UiRect(Vector2.Zero, ui.ScreenSize);
        _clipDepth = 0;
        _pending.Clear();
        _covers.Clear();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].RectTransform;
            if (root.GameObject.ActiveInHierarchy)
                AddNode(root, 1f);
        }
        FillList();
        if (_frame % ForgetAfterFrames == 0)
            ForgetUnseen();
    }

    /// <summary>
    /// Whether an area of window pixels lies wholly under one of the large opaque elements of the list last built:
    /// whatever is drawn before the interface (the world) cannot be seen there.
    /// </summary>
    public bool HidesWhole(UiRect area)
    {
        foreach (var cover in _covers)
        {
            if (cover.Area.Contains(area))
                return true;
        }
        return false;
    }

    /// <summary>Every pending piece goes into the list in drawing order, unless an opaque cover drawn after it hides it whole.</summary>
    private void FillList()
    {
        var covers = _covers.Count;
        for (var i = 0; i < _pending.Count; i++)
        {
            var piece = _pending[i];
            if (covers > 0 && IsCovered(i, piece.Reach))
                continue;
            var geometry = piece.Geometry;
            var part = geometry.Pieces[piece.Piece];
            _list!.Add(geometry.Vertices.Slice(part.Start, part.Count), part.Texture, piece.Scissor);
        }
    }

    private bool IsCovered(int index, UiRect reach)
    {
        // Covers are in drawing order: only those that begin after the piece can hide it.
        for (var c = _covers.Count - 1; c >= 0 && _covers[c].From > index; c--)
        {
            if (_covers[c].Area.Contains(reach))
                return true;
        }
        return false;
    }

    private void AddNode(RectTransform node, float alpha)
    {
        if (node.Group is { } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f)
            return;
        var rect = node.ScreenRectNow;
        switch (node.Graphic)
        {
            case Image image:
                AddImage(image, rect, node.ScreenScaleNow, alpha);
                break;
            case Label label:
                AddLabel(label, rect, node.ScreenScaleNow, alpha);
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
        // The glyphs of the rectangle just laid out; reading them cannot change the layout.
        var glyphs = label.GlyphsAsLaidOut;
        var fontSize = label.FontSizeUsed;
        if (glyphs.Count == 0 || fontSize * scale.Y < 1f)
            return;
        var geometry = GeometryOf(label);
        var look = UiLabelLook.Of(label, rect, scale, alpha);
        var version = label.ShapeVersion;
        if (geometry.LabelLook != look || geometry.ShapeVersion != version)
        {
            var (low, high) = geometry.GlyphExtent(glyphs, version);
            if (!IsVisible(Reach(low, high, rect, scale, fontSize)))
            {
                // Built when it comes into view.
                geometry.LabelLook = null;
                return;
            }
            geometry.Clear();
            geometry.ImageLook = null;
            _builder.BuildLabel(label, rect, scale, alpha, geometry);
            geometry.LabelLook = look;
            geometry.ShapeVersion = version;
        }
        Emit(geometry);
    }

    private void Emit(UiElementGeometry geometry)
    {
        var bounds = geometry.Bounds;
        if (!IsVisible(bounds))
            return;
        var scissor = _clipDepth > 0 ? _scissors[_clipDepth - 1] : UiScissor.None;
        var from = _pending.Count;
        var pieces = geometry.Pieces;
        for (var i = 0; i < pieces.Length; i++)
        {
            var pieceScissor = scissor;
            if (pieces[i].FillClipped)
            {
                var clip = _clipDepth > 0 ? _clips[_clipDepth - 1].Intersect(geometry.FillClip) : geometry.FillClip;
                pieceScissor = Snap(clip);
                if (pieceScissor.Width <= 0 || pieceScissor.Height <= 0)
                    continue;
            }
            var reach = pieceScissor.IsNone ? bounds : ToRect(pieceScissor).Intersect(bounds);
            _pending.Add(new UiPendingPiece(geometry, i, pieceScissor, reach));
        }
        AddCover(geometry, _clipDepth > 0 ? _clips[_clipDepth - 1] : _screen, from);
    }

    /// <summary>A large element that paints its middle fully opaque hides, whole, what was queued before it there.</summary>
    private void AddCover(UiElementGeometry geometry, UiRect visible, int from)
    {
        var (across, down) = geometry.Opaque;
        AddCover(visible.Intersect(across), from);
        AddCover(visible.Intersect(down), from);
    }

    private void AddCover(UiRect area, int from)
    {
        if (area.Width * area.Height >= MinCoverArea)
            _covers.Add(new UiCover(area, from));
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
    private static UiRect Reach(Vector2 low, Vector2 high, UiRect rect, Vector2 scale, float fontSize)
    {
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

    /// <summary>What the last walk drew is still on the screen; the rest goes once it has been unseen long enough.</summary>
    private void ForgetUnseen()
    {
        foreach (var (graphic, geometry) in _elements)
        {
            if (geometry.LastFrame != _walkFrame && _frame - geometry.LastFrame >= ForgetAfterFrames)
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
