namespace Game.GameWorld.Runways;

/// <summary>
/// Where a propeller or rotor turns on an aircraft, in lengths of the aircraft from its middle (x to the right, z to
/// the nose), how wide it is in lengths, and its picture; the second of a pair
/// (<see cref="IsMirrored"/>) rests a little turned against the first.
/// </summary>
public readonly record struct RotorPlace(float X, float Z, float Diameter, string Picture, bool IsMirrored = false);
