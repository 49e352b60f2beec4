namespace Game.Data.Configs;

/// <summary>The requirement of one upgrade step: another room (or the item's own room) must have reached a level.</summary>
public sealed record ImprovedLevelData
{
    /// <summary>The level this step reaches, for the designers' reading; the game does not use it.</summary>
    public int Number { get; init; }

    /// <summary>The room whose level gates the step; always the id of an existing room.</summary>
    public required int TargetRoomId { get; init; }

    /// <summary>The level that room must have reached, at least.</summary>
    public required int LevelTargetRoom { get; init; }

    /// <summary>A timed upgrade's duration; upgrades are instant, so the game does not use it.</summary>
    public int Time { get; init; }
}
