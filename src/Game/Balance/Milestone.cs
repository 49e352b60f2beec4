namespace Game.Balance;

/// <summary>Something the pacing is judged by (a room opened, a runway, an aircraft type, missions) and when it first happened.</summary>
public sealed class Milestone
{
    public Milestone(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The minute of play in which it was first reached; none while it is not.</summary>
    public int? Minute { get; private set; }

    /// <summary>It held before the first minute: open from the start.</summary>
    public bool IsAtStart { get; private set; }

    /// <summary>
    /// The income per minute at the moment it was reached, before the rest of that minute's purchases: a room that
    /// serves visitors shows the income without its first desk.
    /// </summary>
    public double Income { get; private set; }

    public bool IsReached => Minute is not null;

    /// <summary>Records the first time only.</summary>
    public void Reach(int minute, double income)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(minute);
        if (IsReached)
            return;
        Minute = minute;
        Income = income;
    }

    public void ReachAtStart()
    {
        if (IsReached)
            return;
        Minute = 0;
        IsAtStart = true;
    }
}
