using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Text;

namespace Engine.Ui;

/// <summary>
/// Text in the element's box: wrapped at spaces (long words break), aligned, optionally shrunk to fit between two
/// sizes, with the rich-text tags of the game's texts. The glyphs are laid out once and kept until the text, the
/// sizes, the box, the colour or an option changes. Not hit by the pointer by default.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private string _text = "";
    private float _fontSize = 24f;
    private bool _autoSize;
    private float _minFontSize = 12f;
    private float _maxFontSize = 36f;
    private TextAlignment _alignment = TextAlignment.TopLeft;
    private bool _wrap = true;
    private bool _richText = true;
    private TextOverflow _overflow;
    private float _lineSpacing = 1f;
    private bool _shapeDirty = true;
    private Vector2 _shapedBox = new(-1f);
    private float _usedFontSize;
    // What layouts asked for last, kept until something that shapes the text changes.
    private float _preferredWidth = float.NaN;
    private float _preferredHeightWidth = float.NaN;
    private float _preferredHeight;

    public Label() : base(raycastTarget: false) { }

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "", affectsSize: true);
    }

    /// <summary>The font size in canvas units (the height of a line), unless <see cref="AutoSize"/> picks one.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, MathF.Max(0f, value), affectsSize: true);
    }

    /// <summary>Use the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits the box.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => Change(ref _autoSize, value, affectsSize: true);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Change(ref _minFontSize, MathF.Max(1f, value), affectsSize: true);
    }

    public float MaxFontSize
    {
        get => _maxFontSize;
        set => Change(ref _maxFontSize, MathF.Max(1f, value), affectsSize: true);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value, affectsSize: false);
    }

    /// <summary>Break lines to fit the box's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value, affectsSize: true);
    }

    /// <summary>Read the colour and alpha tags; without it they are shown as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value, affectsSize: true);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Change(ref _overflow, value, affectsSize: false);
    }

    /// <summary>The height of a line as a share of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, MathF.Max(0f, value), affectsSize: true);
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            if (base.Color == value)
                return;
            base.Color = value;
            _shapeDirty = true;
        }
    }

    /// <summary>The size the text is laid out at: <see cref="FontSize"/>, or the one auto-size picked.</summary>
    public float FontSizeUsed
    {
        get
        {
            EnsureShaped();
            return _usedFontSize;
        }
    }

    /// <summary>
    /// Counts the times the glyphs were laid out again: while it stays the same, so do <see cref="Glyphs"/> and
    /// <see cref="FontSizeUsed"/>.
    /// </summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>The glyphs for the rectangle the last layout pass gave the element, read without running the layout again.</summary>
    internal IReadOnlyList<TextGlyph> GlyphsAsLaidOut
    {
        get
        {
            Shape(RectTransform.RectNow.Size);
            return _layout.Glyphs;
        }
    }

    /// <summary>The laid-out glyphs, relative to the top-left of the element's rectangle, in canvas units.</summary>
    public IReadOnlyList<TextGlyph> Glyphs
    {
        get
        {
            EnsureShaped();
            return _layout.Glyphs;
        }
    }

    /// <summary>The extent of the laid-out text.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureShaped();
            return _layout.Size;
        }
    }

    /// <summary>The number of lines shown.</summary>
    public int LineCount
    {
        get
        {
            EnsureShaped();
            return _layout.LineCount;
        }
    }

    /// <summary>The size the text wants: its widest line without wrapping, and its height when wrapped at the current width.</summary>
    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight(RectTransform.Rect.Width));

    /// <summary>The width of the text's widest line (no wrapping) at its font size (the largest size when auto-sizing).</summary>
    public float PreferredWidth
    {
        get
        {
            if (float.IsNaN(_preferredWidth))
            {
                var measure = Ui.MeasuringLayout;
                measure.Build(Ui.Font, _text, NaturalSize, new Vector2(float.PositiveInfinity), TextAlignment.TopLeft, false,
                    TextOverflow.Overflow, _richText, Color, _lineSpacing);
                _preferredWidth = MathF.Ceiling(measure.Size.X);
            }
            return _preferredWidth;
        }
    }

    /// <summary>The height of the text wrapped (when wrapping) at a width.</summary>
    public float PreferredHeight(float width)
    {
        if (width != _preferredHeightWidth)
        {
            var measure = Ui.MeasuringLayout;
            measure.Build(Ui.Font, _text, NaturalSize, new Vector2(_wrap ? width : float.PositiveInfinity, float.PositiveInfinity),
                TextAlignment.TopLeft, _wrap, TextOverflow.Overflow, _richText, Color, _lineSpacing);
            _preferredHeight = MathF.Ceiling(measure.Size.Y);
            _preferredHeightWidth = width;
        }
        return _preferredHeight;
    }

    protected internal override void OnRectSizeChanged() => _shapeDirty = true;

    private float NaturalSize => _autoSize ? _maxFontSize : _fontSize;

    private void EnsureShaped() => Shape(RectTransform.Rect.Size);

    private void Shape(Vector2 box)
    {
        if (!_shapeDirty && box == _shapedBox)
            return;
        _shapeDirty = false;
        _shapedBox = box;
        ShapeVersion++;
        var font = Ui.Font;
        if (_autoSize)
            _usedFontSize = LargestFittingSize(font, box);
        else
            _usedFontSize = _fontSize;
        _layout.Build(font, _text, _usedFontSize, box, _alignment, _wrap, _overflow, _richText, Color, _lineSpacing);
    }

    /// <summary>The largest size, in steps of half a unit, at which the text fits; the smallest when none does.</summary>
    private float LargestFittingSize(Font font, Vector2 box)
    {
        var low = (int)MathF.Ceiling(MathF.Min(_minFontSize, _maxFontSize) * 2f);
        var high = (int)MathF.Floor(_maxFontSize * 2f);
        var best = low;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            _layout.Build(font, _text, middle / 2f, box, _alignment, _wrap, TextOverflow.Overflow, _richText, Color, _lineSpacing);
            if (_layout.Fits)
            {
                best = middle;
                low = middle + 1;
            }
            else
                high = middle - 1;
        }
        return best / 2f;
    }

    private void Change<T>(ref T field, T value, bool affectsSize)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _shapeDirty = true;
        MarkLookChanged();
        if (!affectsSize)
            return;
        _preferredWidth = _preferredHeightWidth = float.NaN;
        if (GameObject is not null && (RectTransform.IsArrangedByParent || RectTransform.Fitter is not null))
            RectTransform.SetLayoutDirty();
    }
}
