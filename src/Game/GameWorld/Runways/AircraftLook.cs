using System.Numerics;

namespace Game.GameWorld.Runways;

/// <summary>
/// How an aircraft type looks from above: its airframe picture (drawn nose up, as long as the view box is high), the
/// picture of the parts painted in its rarity's colour, how wide it is for its length, its propellers or rotors, and
/// where its front door is for the walkway.
/// </summary>
public sealed record AircraftLook
{
    public required string Picture { get; init; }

    /// <summary>Drawn in white, tinted with the rarity's colour.</summary>
    public required string Livery { get; init; }

    /// <summary>Wingspan (or the width of cabin and skids) over length: the picture's own proportions.</summary>
    public required float WidthRatio { get; init; }

    public IReadOnlyList<RotorPlace> Rotors { get; init; } = [];

    /// <summary>The front door on the left side, in lengths from the middle (x to the right, z to the nose).</summary>
    public Vector2 Door { get; init; } = new(-0.05f, 0.3f);

    /// <summary>How far the wing tips, which carry the navigation lights, stand from the middle towards the nose, in lengths; none for helicopters.</summary>
    public float? WingTips { get; init; }

    /// <summary>Jets board over a covered bridge; propeller airplanes over stairs.</summary>
    public bool HasJetBridge { get; init; }
}
