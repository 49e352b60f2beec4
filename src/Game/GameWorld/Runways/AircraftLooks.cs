using System.Numerics;

namespace Game.GameWorld.Runways;

/// <summary>
/// The look of every aircraft type the scene knows, found by the name of the type's icon (the configuration names the
/// icon "Icons/Aircraft/Propliner", the scene draws "Scene/Aircraft/Propliner.svg"). The numbers follow the pictures,
/// which make_aircraft.py beside them writes.
/// </summary>
public static class AircraftLooks
{
    public const string Folder = "Scene/Aircraft/";

    /// <summary>The blur of a turning propeller or rotor.</summary>
    public const string RotorDisc = Folder + "RotorDisc.svg";

    private const string Propeller2 = Folder + "Propeller2.svg";
    private const string Propeller3 = Folder + "Propeller3.svg";
    private const string Rotor2 = Folder + "Rotor2.svg";
    private const string Rotor3 = Folder + "Rotor3.svg";
    private const string Rotor4 = Folder + "Rotor4.svg";

    private static readonly Dictionary<string, AircraftLook> Looks = new(StringComparer.Ordinal)
    {
        ["Propliner"] = Airplane("Propliner", 1.18f, 0.055f, 0.11f, false,
            new RotorPlace(0.24f, 0.215f, 0.17f, Propeller3), new RotorPlace(-0.24f, 0.215f, 0.17f, Propeller3, true)),
        ["CommuterTurboprop"] = Airplane("CommuterTurboprop", 1.24f, 0.048f, 0.1f, false,
            new RotorPlace(0.19f, 0.195f, 0.16f, Propeller3), new RotorPlace(-0.19f, 0.195f, 0.16f, Propeller3, true)),
        ["SeaplaneShuttle"] = Airplane("SeaplaneShuttle", 1.12f, 0.05f, 0.15f, false, new RotorPlace(0f, 0.49f, 0.22f, Propeller2)),
        ["RegionalJet"] = Airplane("RegionalJet", 0.92f, 0.045f, -0.02f, true),
        ["BusinessJet"] = Airplane("BusinessJet", 0.84f, 0.045f, -0.08f, true),
        ["NarrowBody"] = Airplane("NarrowBody", 0.96f, 0.048f, -0.03f, true),
        ["StretchNarrowBody"] = Airplane("StretchNarrowBody", 0.86f, 0.04f, -0.035f, true),
        ["WideBody"] = Airplane("WideBody", 1.04f, 0.06f, -0.02f, true),
        ["LongHaulTwin"] = Airplane("LongHaulTwin", 1.12f, 0.055f, -0.04f, true),
        ["DoubleDecker"] = Airplane("DoubleDecker", 1.06f, 0.075f, 0.0f, true),
        ["SupersonicLiner"] = Airplane("SupersonicLiner", 0.52f, 0.035f, -0.39f, true),
        ["SightseeingHelicopter"] = Helicopter("SightseeingHelicopter", 0.40f, 0.28f, 0.95f, Rotor2, 0.054f),
        ["AirTaxi"] = Helicopter("AirTaxi", 0.38f, 0.26f, 0.95f, Rotor3, 0.049f),
        ["ExecutiveHelicopter"] = Helicopter("ExecutiveHelicopter", 0.40f, 0.23f, 1.0f, Rotor4, 0.054f),
        ["TiltrotorShuttle"] = new AircraftLook
        {
            Picture = Folder + "TiltrotorShuttle.svg",
            Livery = Folder + "TiltrotorShuttle-livery.svg",
            WidthRatio = 1f,
            Rotors = [new RotorPlace(0.45f, 0.11f, 0.5f, Rotor3), new RotorPlace(-0.45f, 0.11f, 0.5f, Rotor3, true)],
        },
    };

    /// <summary>What an airplane whose icon the scene does not know looks like.</summary>
    public static AircraftLook DefaultAirplane => Looks["Propliner"];

    /// <summary>What a helicopter whose icon the scene does not know looks like.</summary>
    public static AircraftLook DefaultHelicopter => Looks["SightseeingHelicopter"];

    /// <summary>Every look, by the name of its picture.</summary>
    public static IReadOnlyDictionary<string, AircraftLook> All => Looks;

    /// <summary>The look drawn for an icon path such as "Icons/Aircraft/Propliner", or none when there is no such picture.</summary>
    public static AircraftLook? ForIcon(string? icon) =>
        icon is not null && Looks.TryGetValue(Path.GetFileNameWithoutExtension(icon), out var look) ? look : null;

    private static AircraftLook Airplane(string name, float widthRatio, float halfFuselage, float wingTips, bool isJet,
        params RotorPlace[] rotors) =>
        new()
        {
            Picture = Folder + name + ".svg",
            Livery = Folder + name + "-livery.svg",
            WidthRatio = widthRatio,
            Rotors = rotors,
            Door = new Vector2(-halfFuselage, 0.3f),
            WingTips = wingTips,
            HasJetBridge = isJet,
        };

    // A main rotor over the cabin and a small tail rotor on the right of the fin.
    private static AircraftLook Helicopter(string name, float widthRatio, float rotorZ, float rotorDiameter, string rotor,
        float tailX) =>
        new()
        {
            Picture = Folder + name + ".svg",
            Livery = Folder + name + "-livery.svg",
            WidthRatio = widthRatio,
            Rotors = [new RotorPlace(0f, rotorZ, rotorDiameter, rotor), new RotorPlace(tailX, -0.43f, 0.16f, Propeller2)],
        };
}
