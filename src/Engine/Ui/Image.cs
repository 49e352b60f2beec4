using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A coloured rectangle, a sprite, or a rounded panel with an outline and a soft shadow; optionally filled only in
/// part (<see cref="FillMethod"/>, <see cref="FillAmount"/>) for progress bars and timers. Hit by the pointer by default.
/// </summary>
public sealed class Image : Graphic
{
    private string? _sprite;
    private bool _preserveAspect;
    private float _cornerRadius;
    private Color _outlineColor = Color.Clear;
    private float _outlineWidth;
    private UiShadow? _shadow;
    private FillMethod _fillMethod;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private float _fillAmount = 1f;

    public Image() : base(raycastTarget: true) { }

    /// <summary>A path under assets/Textures (an .svg rasterised at the size drawn, or a .png), or null for plain colour.</summary>
    public string? Sprite
    {
        get => _sprite;
        set => Change(ref _sprite, value);
    }

    /// <summary>Draw the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Change(ref _preserveAspect, value);
    }

    /// <summary>The radius of rounded corners in canvas units; 0 for square ones.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Change(ref _cornerRadius, value);
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set => Change(ref _outlineColor, value);
    }

    /// <summary>The outline's width in canvas units, drawn inside the edge; 0 for none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Change(ref _outlineWidth, value);
    }

    public UiShadow? Shadow
    {
        get => _shadow;
        set => Change(ref _shadow, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Change(ref _fillMethod, value);
    }

    /// <summary>Where the fill starts: see <see cref="Ui.FillMethod"/>.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Change(ref _fillOrigin, value);
    }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Change(ref _fillClockwise, value);
    }

    /// <summary>How much is shown, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Change(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkLookChanged();
    }
}
