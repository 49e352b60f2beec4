namespace Mirt.Ads.Networks.Simulated;

/// <summary>
/// One rewarded advertisement on screen. Its countdown runs on unscaled game time; the reward is earned when it reaches
/// zero. Closing it earlier gives nothing.
/// </summary>
public sealed class AdPresentation
{
    internal AdPresentation(string network, string unitId, float seconds)
    {
        Network = network;
        UnitId = unitId;
        Duration = seconds;
        SecondsLeft = seconds;
    }

    public string Network { get; }

    public string UnitId { get; }

    public float Duration { get; }

    public float SecondsLeft { get; private set; }

    public bool IsRewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Raised once, when the countdown runs out.</summary>
    public event Action? RewardEarned;

    /// <summary>Raised once, when the player closes the overlay.</summary>
    public event Action? Closed;

    /// <summary>The close button: after the countdown it keeps the reward, before it the reward is lost.</summary>
    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        Closed?.Invoke();
    }

    /// <summary>Plays the ad to its end and closes it, as a player who watched it all does.</summary>
    public void Complete()
    {
        Advance(SecondsLeft);
        Close();
    }

    internal void Advance(float seconds)
    {
        if (IsClosed || IsRewardEarned)
            return;
        SecondsLeft = Math.Max(0, SecondsLeft - seconds);
        if (SecondsLeft > 0)
            return;
        IsRewardEarned = true;
        RewardEarned?.Invoke();
    }
}
