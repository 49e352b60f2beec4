using Engine.Scenes;
using Game.GameWorld.Runways.Airplanes;

namespace Game;

/// <summary>
/// Layout data of one way airplanes can take through the scene: where they appear, park and vanish, the path
/// between, and which aircraft types take it. Kept with the scene for its authors; the flight cycle does not read it.
/// </summary>
public sealed class AirplaneTrajectory : Component
{
    public Transform? SpawnPoint { get; set; }

    public Transform? WaitPoint { get; set; }

    public Transform? DestroyPoint { get; set; }

    public AirplanePath? Path { get; set; }

    public int[] AirplaneIds { get; set; } = [];

    /// <summary>Whether airplanes of this aircraft type take this way.</summary>
    public bool Contain(int id) => Array.IndexOf(AirplaneIds, id) >= 0;
}
