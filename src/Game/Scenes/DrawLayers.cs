namespace Game.Scenes;

/// <summary>The draw layers of the airport, lowest first; figures, aircraft and money pop-ups bring their own.</summary>
internal static class DrawLayers
{
    /// <summary>Grass, tarmac, pavements, runways and their paint.</summary>
    public const int Ground = 0;

    /// <summary>Room floors and construction sites.</summary>
    public const int Floor = 1;

    /// <summary>Desks, seats, shelves, machines, trees; walls come last in it.</summary>
    public const int Furniture = 2;

    /// <summary>The order of walls within <see cref="Furniture"/>, above everything that stands on the floor.</summary>
    public const int WallOrder = 100;

    /// <summary>Names of rooms and runways, over the figures and aircraft.</summary>
    public const int Signs = 6;
}
