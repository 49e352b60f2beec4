using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>What the pointer did, handed to the interface's pointer handlers. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the touch began, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's movement this frame (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The element under the pointer, or null.</summary>
    public RectTransform? Hit { get; internal set; }

    /// <summary>The object that took the press, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>Whether the touch moved far enough from where it began to count as a drag.</summary>
    public bool IsDragging { get; internal set; }
}
