using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// The root of an interface tree. Its rect transform covers the window in canvas units: the window's size divided by
/// <see cref="ScaleFactor"/>, which scales the reference size to the window, matching its width, its height or a
/// blend of both (on a logarithmic scale, so that doubling one side counts as much as halving it).
/// Canvases draw in order of <see cref="SortOrder"/> (higher on top), and the topmost is hit first. A canvas must
/// be on a root object: one inside another interface tree has no effect of its own.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private int _sortOrder;
    private Vector2 _referenceResolution = new(1280f, 800f);
    private float _matchWidthOrHeight = 0.5f;
    private Vector2 _appliedScreen;

    /// <summary>Higher draws on top and is hit first; equal orders keep the order the canvases were enabled in.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
                return;
            _sortOrder = value;
            if (IsActiveAndEnabled)
                Ui.CanvasOrderChanged();
        }
    }

    /// <summary>The window size the interface is designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = Vector2.Max(value, Vector2.One);
            Rescale();
        }
    }

    /// <summary>0 scales with the window's width, 1 with its height, between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Rescale();
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 CanvasSize { get; private set; } = new(1280f, 800f);

    protected internal override void Awake()
    {
        var rect = RectTransform;
        rect.OwnCanvas = this;
        // Only a root canvas covers the window; one inside another tree is laid out and drawn as part of it.
        if (rect.Parent is null)
            rect.SetDriven(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
    }

    protected internal override void OnEnable()
    {
        Ui.AddCanvas(this);
        Rescale();
    }

    protected internal override void OnDisable() => Ui.RemoveCanvas(this);

    protected internal override void OnDestroy()
    {
        if (RectTransform.OwnCanvas == this)
            RectTransform.OwnCanvas = null;
    }

    /// <summary>Whether the window's size differs from the one the canvas last followed.</summary>
    internal bool ApplyScreenNeeded => Ui.ScreenSize != _appliedScreen;

    /// <summary>Follows the window's size; true when the canvas's size or scale changed.</summary>
    internal bool ApplyScreen()
    {
        var screen = Ui.ScreenSize;
        if (screen == _appliedScreen)
            return false;
        _appliedScreen = screen;
        var logWidth = MathF.Log2(MathF.Max(screen.X, 1f) / _referenceResolution.X);
        var logHeight = MathF.Log2(MathF.Max(screen.Y, 1f) / _referenceResolution.Y);
        var factor = MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight);
        var size = screen / factor;
        if (factor == ScaleFactor && size == CanvasSize)
            return false;
        ScaleFactor = factor;
        CanvasSize = size;
        return true;
    }

    private void Rescale()
    {
        _appliedScreen = new Vector2(-1f);
        RectTransform.SetDirty();
    }
}
