namespace Game.Data.Configs;

/// <summary>A colour as four floats from 0 to 1.</summary>
public readonly record struct RgbaColor
{
    public required float R { get; init; }

    public required float G { get; init; }

    public required float B { get; init; }

    public required float A { get; init; }
}
