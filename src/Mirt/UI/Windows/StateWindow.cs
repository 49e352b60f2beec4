namespace Mirt.UI.Windows;

/// <summary>Where a window is in its cycle of showing and hiding.</summary>
public enum StateWindow
{
    /// <summary>The opening animation is running.</summary>
    Opening = 0,

    /// <summary>Fully shown.</summary>
    Open = 1,

    /// <summary>The closing animation is running.</summary>
    Closing = 2,

    /// <summary>Hidden; every window starts so.</summary>
    Close = 3,
}
