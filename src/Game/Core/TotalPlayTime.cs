using Engine.Timing;

namespace Game.Core;

/// <summary>
/// Whole seconds of play over the game's life. It counts game time, which stands still while the game is in
/// the background, and is brought up to date each time a record is produced.
/// </summary>
public sealed class TotalPlayTime
{
    private readonly GameTime _gameTime;
    private double _stamp;

    public TotalPlayTime(long time, GameTime gameTime)
    {
        ArgumentNullException.ThrowIfNull(gameTime);
        Time = time;
        _gameTime = gameTime;
    }

    /// <summary>The seconds counted so far, as of the last <see cref="GetTime"/>.</summary>
    public long Time { get; private set; }

    /// <summary>Adds the whole seconds of game time since the last call and returns the total.</summary>
    public long GetTime()
    {
        var seconds = (long)(_gameTime.Time - _stamp);
        Time += seconds;
        // The stamp moves by the whole seconds only: the fraction left counts toward the next call, so frequent
        // saves do not lose play time.
        _stamp += seconds;
        return Time;
    }
}
