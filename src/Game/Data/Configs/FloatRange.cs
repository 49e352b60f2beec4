namespace Game.Data.Configs;

/// <summary>A closed range of floats, minimum first.</summary>
public readonly record struct FloatRange
{
    public required float Minimum { get; init; }

    public required float Maximum { get; init; }
}
