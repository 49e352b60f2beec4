namespace Game.Core.Data;

public static class KeyedStateDataExtension
{
    /// <summary>
    /// The saved record of the item with this id, or null when the save has none (the item then starts new).
    /// Should a damaged list hold the id twice, the first record counts.
    /// </summary>
    public static T? FindById<T>(this IReadOnlyList<T> records, int id) where T : class, IKeyedStateData
    {
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].Id == id)
                return records[i];
        }
        return null;
    }
}
