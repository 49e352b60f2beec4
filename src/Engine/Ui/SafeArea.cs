namespace Engine.Ui;

/// <summary>Fits its element to the part of the window nothing covers; on the desktop that is the whole window.</summary>
public sealed class SafeArea : UiBehaviour
{
    /// <summary>The insets of the safe area from the window's edges, in window pixels: left, top, right, bottom.</summary>
    public (float Left, float Top, float Right, float Bottom) Insets { get; set; }

    protected internal override void OnEnable()
    {
        var scale = RectTransform.Canvas?.ScaleFactor ?? 1f;
        RectTransform.SetInsets(Insets.Left / scale, Insets.Top / scale, Insets.Right / scale, Insets.Bottom / scale);
    }
}
