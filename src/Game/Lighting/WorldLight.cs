using Engine.Rendering;
using Engine.Scenes;
using Mirt.Time;

namespace Game.Lighting;

/// <summary>
/// Lays the light of the airport's clock over the world: a tint drawn over the ground, the buildings, figures and
/// aircraft (and under the signs and money, which stay readable), and lamps drawn over the tint, which burn at night.
/// It follows <see cref="WorldTime"/>, so a stopped clock keeps its light.
/// </summary>
public sealed class WorldLight : Component
{
    // Light changes in steps this fine, so that most frames change nothing.
    private const float _steps = 64f;

    private readonly List<(ShapeRenderer Lamp, Color Colour)> _lamps = new();
    private int _tintStep = -1;
    private int _lampStep = -1;

    /// <summary>The rectangle over the whole world that carries the tint.</summary>
    public ShapeRenderer? Tint { get; set; }

    /// <summary>The clock to follow; the world's clock when not set.</summary>
    public WorldTime? Clock { get; set; }

    public float Darkness { get; private set; }

    /// <summary>A lamp in its full colour; it burns at the strength of the lamps.</summary>
    public void AddLamp(ShapeRenderer lamp, Color colour)
    {
        ArgumentNullException.ThrowIfNull(lamp);
        lamp.Enabled = false;
        _lamps.Add((lamp, colour));
    }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if ((Clock ?? WorldTime.Instance) is not { } clock)
            return;
        var seconds = clock.Value.TimeOfDay.TotalSeconds;
        Darkness = DaylightCycle.Darkness(seconds);
        var tintStep = (int)MathF.Round(Darkness * _steps);
        if (tintStep != _tintStep && Tint is { } tint)
        {
            _tintStep = tintStep;
            var colour = DaylightCycle.Tint(seconds);
            tint.Color = colour;
            tint.Enabled = colour.A > 0;
        }
        var lampStep = (int)MathF.Round(DaylightCycle.Lamps(seconds) * _steps);
        if (lampStep == _lampStep)
            return;
        _lampStep = lampStep;
        var strength = lampStep / _steps;
        foreach (var (lamp, colour) in _lamps)
        {
            lamp.Enabled = strength > 0f;
            lamp.Color = colour.WithAlpha(colour.Alpha * strength);
        }
    }
}
