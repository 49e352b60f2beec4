namespace Engine.Ui;

/// <summary>Where <see cref="UiBuilder.Place"/> anchors an element in its parent; the pivot goes to the same point.</summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Stretched over the whole parent (size is then an inset from each side, added to the parent's size).</summary>
    Stretch,

    /// <summary>Stretched across the parent's width along its top edge.</summary>
    StretchTop,

    /// <summary>Stretched across the parent's width along its bottom edge.</summary>
    StretchBottom,

    /// <summary>Stretched down the parent's height along its left edge.</summary>
    StretchLeft,

    /// <summary>Stretched down the parent's height along its right edge.</summary>
    StretchRight,

    /// <summary>Stretched across the parent's width through its middle.</summary>
    StretchHorizontal,

    /// <summary>Stretched down the parent's height through its middle.</summary>
    StretchVertical,
}
