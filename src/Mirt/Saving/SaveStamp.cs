namespace Mirt.Saving;

/// <summary>
/// The bookkeeping of a saved record by which the main and backup copies are reconciled.
/// </summary>
/// <param name="IsNew">The record is a starting record that has never been played.</param>
/// <param name="Guid">The game's lineage, kept unchanged through every save of one game.</param>
/// <param name="DateSaved">File time of the moment the record was produced.</param>
/// <param name="TotalPlayTime">Whole seconds of play over the game's life.</param>
public readonly record struct SaveStamp(bool IsNew, string Guid, long DateSaved, long TotalPlayTime = 0)
{
    public bool IsSameLineage(SaveStamp other) => string.Equals(Guid, other.Guid, StringComparison.Ordinal);

    /// <summary>
    /// Whether this save of a lineage comes before the other one. More play time is never older, whatever the dates
    /// say (a clock set back, a machine whose clock runs ahead); between equal play times the save moment decides.
    /// Saves of different lineages are compared by their save moments alone.
    /// </summary>
    public bool IsOlderThan(SaveStamp other)
    {
        if (IsSameLineage(other) && TotalPlayTime != other.TotalPlayTime)
            return TotalPlayTime < other.TotalPlayTime;
        return DateSaved < other.DateSaved;
    }
}
