namespace Mirt.Saving;

/// <summary>
/// The bookkeeping of a saved record by which the main and backup copies are reconciled.
/// </summary>
/// <param name="IsNew">The record is a starting record that has never been played.</param>
/// <param name="Guid">The game's lineage, kept unchanged through every save of one game.</param>
/// <param name="DateSaved">File time of the moment the record was produced.</param>
public readonly record struct SaveStamp(bool IsNew, string Guid, long DateSaved);
