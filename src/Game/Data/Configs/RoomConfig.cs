namespace Game.Data.Configs;

/// <summary>A room of the terminal and everything that can be bought in it. One file per room under <see cref="Path"/>.</summary>
public sealed record RoomConfig
{
    /// <summary>Rooms are read from this folder in file-name order.</summary>
    public const string Path = "Data/Rooms/";

    /// <summary>Key of the room in the room collection and in its save record.</summary>
    public required int Id { get; init; }

    /// <summary>Localisation key: the title of the room windows.</summary>
    public required string Name { get; init; }

    /// <summary>Localisation key: the text of the room-opening window.</summary>
    public required string Description { get; init; }

    /// <summary>Picture of the room-opening window: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    /// <summary>Small picture of window heads: a texture path under assets/Textures, without extension.</summary>
    public required string MiniIcon { get; init; }

    /// <summary>Money price of opening the room.</summary>
    public required double OpenPrice { get; init; }

    /// <summary>The room's own upgrade line; its level is the room level.</summary>
    public required ImprovedConfig Improvement { get; init; }

    public required IReadOnlyList<ImprovedConfig> ServicePlaces { get; init; }

    public required IReadOnlyList<ImprovedConfig> Content { get; init; }

    public required AdministratorConfig Administrator { get; init; }
}
