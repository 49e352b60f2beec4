namespace Game.Layout;

/// <summary>Where the camera starts and how far the player may pan and zoom it.</summary>
public sealed record CameraLayout
{
    public required LayoutPoint Position { get; init; }

    /// <summary>Half the visible height in world units at start.</summary>
    public required float Size { get; init; }

    public required float MinSize { get; init; }

    public required float MaxSize { get; init; }

    public required AreaLayout Bounds { get; init; }

    /// <summary>"#RRGGBB" shown beyond the grounds.</summary>
    public string Background { get; init; } = "#5B7A4B";
}
