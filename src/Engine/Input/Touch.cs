using System.Numerics;

namespace Engine.Input;

/// <summary>The state of the one touch in the current frame.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, Vector2 StartPosition)
{
    public bool IsActive => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
