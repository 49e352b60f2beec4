/*
 * Turns the ticker's tick lengths into whole seconds of progress. The goal listens only while the
 * target is unmet, and stops at the target or in Clear, whichever comes first.
 */
using Game.Data.Configs;
using Mirt.Time;
using Mirt.Time.Timer;

namespace Game.Core.World.Missions.Goals;

/// <summary>Play for a number of seconds: counts whole seconds of game time, continuing from the saved count.</summary>
public sealed class PlayTimeGoal : IGoal
{
    private readonly MissionConfig _config;
    private readonly GoalText _text;
    private readonly TimerTicker _ticker;
    private float _accumulated;

    public PlayTimeGoal(MissionConfig config, int savedProgress, TimerTicker ticker, GoalText text)
    {
        _config = config;
        _text = text;
        _ticker = ticker;
        // The inner Max keeps Clamp from throwing when the target is negative; a saved count above
        // the target is cut down to it.
        Progress = Math.Clamp(savedProgress, 0, Math.Max(TargetProgress, 0));
        if (Progress < TargetProgress)
            ticker.TimeTick += OnTimeTick;
    }

    public event Action<int, int>? ProgressChanged;

    public int TargetProgress => _config.TargetProgress;

    public int Progress { get; private set; }

    public string GetDescription() =>
        _text.Describe(_config.Description, TimeConvertor.Get(TargetProgress, TimeFormatType.TwoValuesWithText));

    public string ProgressToString() => TimeConvertor.Get(Progress, TimeFormatType.TwoValuesWithText);

    public void Clear() => _ticker.TimeTick -= OnTimeTick;

    private void OnTimeTick(float seconds)
    {
        _accumulated += seconds;
        if (_accumulated < 1)
            return;
        var whole = (int)_accumulated;
        // The fraction carries over: two ticks of 0.6 make 1.2, so one second counts and about 0.2
        // stays for the next tick.
        _accumulated -= whole;
        Progress += whole;
        if (Progress >= TargetProgress)
        {
            Progress = TargetProgress;
            _ticker.TimeTick -= OnTimeTick;
        }
        ProgressChanged?.Invoke(Progress, TargetProgress);
    }
}
