namespace Game.Data.Configs;

/// <summary>The shared settings of the things that slowly fill up and pay when tapped: vending machines and rubbish bins.</summary>
public abstract record FillableConfig
{
    /// <summary>How many units the fill counter holds.</summary>
    public required int Volume { get; init; }

    /// <summary>Seconds of real time between fill steps, drawn from this range.</summary>
    public required FloatRange FillingTimeInterval { get; init; }

    /// <summary>Collected profit = <c>ProfitCoef × filled amount × airport profit per minute</c>.</summary>
    public required double ProfitCoef { get; init; }
}
