using System.Numerics;
using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>A taxi or take-off path laid out in the scene as a chain of waypoints.</summary>
public sealed class AirplanePath : Component
{
    /// <summary>The waypoints in the order the path runs forwards.</summary>
    public Transform[] Points { get; set; } = [];

    /// <summary>The waypoints' world positions now, forwards or from the last to the first, written over <paramref name="positions"/>.</summary>
    public void GetPositions(bool isBackwards, List<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        positions.Clear();
        foreach (var point in Points)
            positions.Add(point.Position);
        if (isBackwards)
            positions.Reverse();
    }
}
