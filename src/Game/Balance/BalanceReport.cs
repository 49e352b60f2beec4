using System.Globalization;
using Mirt.ScientificNotation;

namespace Game.Balance;

/// <summary>
/// The milestones of a simulated game and the table that shows when each was reached: in the order of play,
/// those held from the start first and those never reached last, each with the income per minute it came with.
/// </summary>
public sealed class BalanceReport
{
    private readonly List<Milestone> _milestones = new();

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<Milestone> Milestones => _milestones;

    /// <summary>A new milestone, not reached yet.</summary>
    /// <exception cref="ArgumentException">A milestone of that name is in the report already.</exception>
    public Milestone Add(string name)
    {
        if (_milestones.Exists(milestone => milestone.Name == name))
            throw new ArgumentException($"The report has a milestone '{name}' already.", nameof(name));
        var milestone = new Milestone(name);
        _milestones.Add(milestone);
        return milestone;
    }

    /// <summary>The milestone of that name.</summary>
    /// <exception cref="KeyNotFoundException">The report has none of that name.</exception>
    public Milestone this[string name] =>
        _milestones.Find(milestone => milestone.Name == name) ?? throw new KeyNotFoundException($"The report has no milestone '{name}'.");

    /// <summary>The table as Markdown, followed by where the airport stands at the end.</summary>
    public void Write(TextWriter writer, BalanceStanding standing)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(standing);
        writer.WriteLine($"Balance report: {PlayTime(standing.Minutes)} of play.");
        writer.WriteLine();
        writer.WriteLine("| Play time | Milestone | Income per minute |");
        writer.WriteLine("|---:|---|---:|");
        // A stable sort keeps milestones of the same minute in the order the report lists them.
        foreach (var milestone in _milestones.OrderBy(Order))
        {
            var time = milestone switch
            {
                { IsAtStart: true } => "start",
                { Minute: { } minute } => PlayTime(minute),
                _ => "not reached",
            };
            var income = milestone.IsReached && !milestone.IsAtStart ? milestone.Income.ToScnString() : "";
            writer.WriteLine($"| {time} | {milestone.Name} | {income} |");
        }
        writer.WriteLine();
        writer.WriteLine($"After {PlayTime(standing.Minutes)}: money {standing.Money.ToScnString()}, " +
                         $"income {standing.IncomePerMinute.ToScnString()} per minute " +
                         $"(services {standing.ServicePerMinute.ToScnString()}, subsidy {standing.SubsidyPerMinute.ToScnString()}, " +
                         $"tickets {standing.TicketsPerMinute.ToScnString()}), prestige {standing.Prestige.ToString(CultureInfo.InvariantCulture)}.");
        if (standing.LeftToBuy > 0)
        {
            writer.WriteLine($"Left to buy: {standing.LeftToBuy.ToScnString()} at today's prices; " +
                             $"the dearest step is {standing.DearestStep} for {standing.DearestPrice.ToScnString()}.");
        }
        else
        {
            writer.WriteLine("Nothing is left to buy.");
        }
    }

    /// <summary>Hours and minutes of play, as "12:05".</summary>
    public static string PlayTime(int minutes) =>
        string.Create(CultureInfo.InvariantCulture, $"{minutes / 60}:{minutes % 60:D2}");

    private static int Order(Milestone milestone) => milestone switch
    {
        { IsAtStart: true } => -1,
        { Minute: { } minute } => minute,
        _ => int.MaxValue,
    };
}
