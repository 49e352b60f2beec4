using Engine.Hosting;
using Engine.Scenes;
using Mirt.Common.Currency;
using Mirt.Time;

namespace Game.Tests.Acruals;

/// <summary>
/// A headless game with a running world clock that starts at the given time of day (three quarters of a second
/// past, off the clock's 1.5-second beat) and the player's money at 0.
/// </summary>
internal sealed class AccrualScene : IDisposable
{
    private readonly DateTime _day;

    public AccrualScene(string startTime)
    {
        Host = new HeadlessHost(seed: 1, stepSeconds: 0.05f);
        Clock = new WorldTime(TimeSpan.Parse(startTime).TotalSeconds + 0.75);
        _day = Clock.Value.Date;
        Clock.Start();
    }

    public HeadlessHost Host { get; }

    public WorldTime Clock { get; }

    public DoubleCurrency Money { get; } = new(0);

    /// <summary>A component on a new object of the scene, set up by <paramref name="setUp"/> before it wakes.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var gameObject = new GameObject(typeof(T).Name);
        gameObject.SetActive(false);
        var component = gameObject.AddComponent<T>();
        setUp?.Invoke(component);
        gameObject.SetActive(true);
        return component;
    }

    /// <summary>Steps frames until the world clock shows <paramref name="time"/> (24:00 and later: the next day).</summary>
    public void StepTo(string time)
    {
        var parts = time.Split(':');
        var target = _day + new TimeSpan(int.Parse(parts[0]), int.Parse(parts[1]), 0);
        Assert.True(Host.StepUntil(() => Clock.Value >= target, maxFrames: 400_000), $"The clock did not reach {time}.");
    }

    /// <summary>The world clock now, to the minute.</summary>
    public string Now()
    {
        var since = Clock.Value - _day;
        return $"{(int)since.TotalHours:D2}:{since.Minutes:D2}";
    }

    public void Dispose() => Host.Dispose();
}
