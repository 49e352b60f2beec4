using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A coloured rectangle, a sprite, or a rounded panel with an outline and a soft shadow; optionally filled only in
/// part (<see cref="FillMethod"/>, <see cref="FillAmount"/>) for progress bars and timers. Hit by the pointer by default.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Image() : base(raycastTarget: true) { }

    /// <summary>A path under assets/Textures (an .svg rasterised at the size drawn, or a .png), or null for plain colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>Draw the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The radius of rounded corners in canvas units; 0 for square ones.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The outline's width in canvas units, drawn inside the edge; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public UiShadow? Shadow { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts: see <see cref="Ui.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much is shown, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
