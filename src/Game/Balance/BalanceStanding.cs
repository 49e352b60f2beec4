namespace Game.Balance;

/// <summary>Where a simulated airport stands at the end of the report.</summary>
public sealed record BalanceStanding
{
    /// <summary>Minutes of play simulated.</summary>
    public required int Minutes { get; init; }

    public required double Money { get; init; }

    public required double ServicePerMinute { get; init; }

    public required double SubsidyPerMinute { get; init; }

    public required double TicketsPerMinute { get; init; }

    public double IncomePerMinute => ServicePerMinute + SubsidyPerMinute + TicketsPerMinute;

    public required int Prestige { get; init; }

    /// <summary>The money every purchase still open would cost at today's prices.</summary>
    public required double LeftToBuy { get; init; }

    /// <summary>The dearest single step still open; empty when nothing is.</summary>
    public required string DearestStep { get; init; }

    public required double DearestPrice { get; init; }
}
