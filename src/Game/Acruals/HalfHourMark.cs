using Mirt.Time;

namespace Game.Acruals;

/// <summary>
/// Tells when the world clock has entered a new half hour (:00 or :30). It compares half hours rather than minutes,
/// so a long frame that carries the clock over a mark in one step still counts it.
/// </summary>
public sealed class HalfHourMark
{
    private static readonly long _halfHourTicks = TimeSpan.FromMinutes(30).Ticks;

    private readonly WorldTime _worldTime;
    private long _halfHour;

    public HalfHourMark(WorldTime worldTime)
    {
        ArgumentNullException.ThrowIfNull(worldTime);
        _worldTime = worldTime;
        _halfHour = Current;
    }

    private long Current => _worldTime.Value.Ticks / _halfHourTicks;

    /// <summary>True once for every half hour the clock enters.</summary>
    public bool TryPass()
    {
        var current = Current;
        if (current == _halfHour)
            return false;
        _halfHour = current;
        return true;
    }
}
