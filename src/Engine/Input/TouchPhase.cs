namespace Engine.Input;

/// <summary>Where the one touch (the left mouse button on the desktop) is in its life this frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}
