using System.Numerics;
using Engine.Scenes;
using Game.GameWorld.Runways.Airplanes;

namespace Game.Tests.Scene.Runways;

/// <summary>
/// A gate with its ways laid out in a scene: airplanes appear at (−20, −10) facing +x, taxi east and turn north to
/// park at the gate (0, 0) facing +z, are pushed back tail first to (0, −8) and take off eastwards to (30, −8).
/// Airplanes run at 8 units a second; templates exist for aircraft 1 and 2.
/// </summary>
internal sealed class AirplaneStand
{
    public const float Speed = 8f;

    public static readonly Vector3 Spawn = new(-20f, 0f, -10f);
    public static readonly Vector3 Gate = Vector3.Zero;
    public static readonly Vector3 PushedBack = new(0f, 0f, -8f);
    public static readonly Vector3 TakenOff = new(30f, 0f, -8f);

    public AirplaneStand(SceneFixture scene)
    {
        Creator = scene.Add<AirplaneCreator>("airplanes", 0f, 0f);
        Creator.Templates = [Template(1), Template(2)];
        Sending = scene.Add<AirplaneSending>("sending", 0f, 0f);
        Sending.BackwardsWay = Path(scene, "backwards way", PushedBack, Gate);
        Sending.RunwayWay = Path(scene, "runway way", TakenOff);
        Active = scene.Add<ActiveAircraft>("stand", 0f, 0f);
        Active.AirplaneCreator = Creator;
        Active.SpawnPoint = scene.Point("spawn", Spawn.X, Spawn.Z, yaw: 90f);
        Active.WaitPoint = scene.Point("gate", Gate.X, Gate.Z, yaw: 0f);
        Active.StartPath = Path(scene, "start path", new Vector3(0f, 0f, -10f), Gate);
        Active.AirplaneSending = Sending;
    }

    public AirplaneCreator Creator { get; }

    public AirplaneSending Sending { get; }

    public ActiveAircraft Active { get; }

    /// <summary>Every airplane in the scene now.</summary>
    public IReadOnlyList<AirplaneEntity> Airplanes => Creator.GameObject.Children
        .Where(child => child.ActiveSelf)
        .Select(child => child.GetComponent<AirplaneEntity>()!)
        .ToArray();

    private static AirplaneTemplate Template(int id) => new() { Id = id, Speed = Speed, TurnDistance = 2f };

    private static AirplanePath Path(SceneFixture scene, string name, params Vector3[] points)
    {
        var path = scene.Add<AirplanePath>(name, 0f, 0f);
        path.Points = points.Select((point, i) => scene.Point($"{name} {i}", point.X, point.Z)).ToArray();
        return path;
    }
}
