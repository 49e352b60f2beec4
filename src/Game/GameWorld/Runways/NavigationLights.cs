using Engine.Rendering;
using Engine.Scenes;

namespace Game.GameWorld.Runways;

/// <summary>An aircraft's beacon: a red light on its back that flashes briefly once every second and a bit.</summary>
public sealed class NavigationLights : Component
{
    private const float _period = 1.2f;
    private const float _flash = 0.15f;

    private float _time;

    public ShapeRenderer? Beacon { get; set; }

    // An aircraft back for another flight starts its beacon as a new one does.
    protected override void OnEnable()
    {
        _time = 0f;
        if (Beacon is { } beacon)
            beacon.Enabled = false;
    }

    protected override void Update()
    {
        _time = (_time + Runtime.Time.DeltaTime) % _period;
        if (Beacon is { } beacon && beacon.Enabled != _time < _flash)
            beacon.Enabled = _time < _flash;
    }
}
