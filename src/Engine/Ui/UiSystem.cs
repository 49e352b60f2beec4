using System.Numerics;
using Engine.Ui.Text;

namespace Engine.Ui;

/// <summary>
/// The interface of one runtime: its canvases in drawing order, the window size they scale to, the font text is
/// measured with, and the event system. Each frame, right after input is read, it brings the layout up to date and
/// lets the event system route the pointer; the host runs the layout once more before drawing.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private Font? _font;
    private bool _orderDirty;
    private Vector2 _screenSize = new(1280f, 800f);

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        EventSystem = new UiEventSystem(this, runtime);
    }

    /// <summary>The window's size in pixels: the host sets it every frame; headless it stays as set (1280x800 unless changed).</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set => _screenSize = Vector2.Max(value, Vector2.One);
    }

    /// <summary>The bundled font, read from the assets folder the first time text is measured.</summary>
    public Font Font
    {
        get => _font ??= Font.Load(Path.Combine(_runtime.AssetsFolder, Font.BundledPath));
        set
        {
            _font = value;
            LookChanged = true;
        }
    }

    public UiEventSystem EventSystem { get; }

    /// <summary>The enabled root canvases, lowest sort order first (the order they draw in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Any button was clicked.</summary>
    public event Action? ButtonClicked;

    /// <summary>
    /// Whether something that decides what lies under the pointer changed since the event system last looked: an
    /// element moved, resized, turned on or off or changed places, a raycast target, mask, group or canvas came or
    /// went or changed how it lets the pointer through.
    /// </summary>
    internal bool HitTestChanged { get; private set; }

    /// <summary>
    /// Whether anything the interface is drawn from may have changed since the painter last walked it: everything
    /// that changes what lies under the pointer, and every colour, tint, text, fill, sprite, outline, shadow and
    /// group alpha. While it stays false the painter draws the triangles it gathered last.
    /// </summary>
    internal bool LookChanged { get; private set; } = true;

    /// <summary>A layout scratch shared by labels measuring their preferred size.</summary>
    internal TextLayout MeasuringLayout { get; } = new();

    /// <summary>Brings every canvas's layout up to date; a frame in which nothing changed does nothing here.</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.ApplyScreenNeeded)
                canvas.RectTransform.SetDirty();
            canvas.RectTransform.EnsureLayout();
        }
    }

    internal void BeginFrame()
    {
        UpdateLayout();
        EventSystem.Process(_runtime.Input);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (canvas.RectTransform.Parent is not null || _canvases.Contains(canvas))
            return;
        _canvases.Add(canvas);
        _orderDirty = true;
        MarkHitTestChanged();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
            MarkHitTestChanged();
    }

    internal void CanvasOrderChanged()
    {
        _orderDirty = true;
        MarkHitTestChanged();
    }

    /// <summary>Tells the event system that what lies under the pointer may have changed, and the painter that the picture may have.</summary>
    internal void MarkHitTestChanged()
    {
        HitTestChanged = true;
        LookChanged = true;
    }

    /// <summary>The event system has looked again.</summary>
    internal void ClearHitTestChanged() => HitTestChanged = false;

    /// <summary>Tells the painter that the look of an element changed.</summary>
    internal void MarkLookChanged() => LookChanged = true;

    /// <summary>The painter has walked the interface again.</summary>
    internal void ClearLookChanged() => LookChanged = false;

    internal void RaiseButtonClicked() => ButtonClicked?.Invoke();

    /// <summary>A stable insertion sort: canvases of equal order keep the order they were enabled in.</summary>
    private void SortCanvases()
    {
        if (!_orderDirty)
            return;
        _orderDirty = false;
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }
}
