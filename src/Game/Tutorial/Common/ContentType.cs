namespace Game.Tutorial.Common;

/// <summary>Which list of a room a tutorial step looks at.</summary>
public enum ContentType
{
    /// <summary>The room's desks and other service places.</summary>
    ServicePlace = 0,

    /// <summary>The room's furniture and other content items.</summary>
    RoomContent = 1,
}
