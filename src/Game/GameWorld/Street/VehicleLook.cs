using System.Numerics;

namespace Game.GameWorld.Street;

/// <summary>
/// A kind of street vehicle: its picture from above (nose up), its size in world units (width, length), whether
/// the picture is white to take a body colour, how many passengers it brings at most, and how often it comes.
/// </summary>
public sealed record VehicleLook(string Picture, Vector2 Size, bool IsTinted, int MostPassengers, int Weight)
{
    public static readonly VehicleLook Car = new("Scene/Street/Car.svg", new Vector2(1.9f, 4.2f), true, 2, 40);

    public static readonly VehicleLook Taxi = new("Scene/Street/Taxi.svg", new Vector2(1.9f, 4.4f), false, 3, 25);

    public static readonly VehicleLook Bus = new("Scene/Street/Bus.svg", new Vector2(2.4f, 10f), true, 12, 35);

    public static IReadOnlyList<VehicleLook> All { get; } = [Car, Taxi, Bus];
}
