namespace Engine;

/// <summary>How the runtime treats an exception thrown by game code it calls.</summary>
public enum FailurePolicy
{
    /// <summary>Log it and go on with the frame.</summary>
    Log,

    /// <summary>Log it, finish the frame, then throw it out of <see cref="Runtime.Step"/>.</summary>
    Throw,
}
