namespace Mirt.Ads.Networks.Simulated;

/// <summary>How a simulated network behaves: how long a load takes, how often it brings an ad, how long an ad plays.</summary>
/// <param name="LoadDelaySeconds">Unscaled game seconds from a load request to its answer.</param>
/// <param name="FillRate">The share of loads that bring an ad, 0 (never) to 1 (always).</param>
/// <param name="AdSeconds">The countdown of a rewarded ad: the reward is earned when it runs out.</param>
public sealed record SimulatedNetworkSettings(float LoadDelaySeconds, float FillRate, float AdSeconds)
{
    /// <exception cref="ArgumentOutOfRangeException">A delay or length is negative, or the fill rate lies outside 0..1.</exception>
    public void Validate()
    {
        if (!(LoadDelaySeconds >= 0) || !float.IsFinite(LoadDelaySeconds))
            throw new ArgumentOutOfRangeException(nameof(LoadDelaySeconds), LoadDelaySeconds, "A load delay must be zero or more seconds.");
        if (!(FillRate >= 0 && FillRate <= 1))
            throw new ArgumentOutOfRangeException(nameof(FillRate), FillRate, "A fill rate lies between 0 and 1.");
        if (!(AdSeconds >= 0) || !float.IsFinite(AdSeconds))
            throw new ArgumentOutOfRangeException(nameof(AdSeconds), AdSeconds, "An ad must last zero or more seconds.");
    }
}
