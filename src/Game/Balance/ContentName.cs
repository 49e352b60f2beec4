namespace Game.Balance;

/// <summary>
/// Readable names for the report, made from the content's localisation keys ("room.coffee_bar.name" reads
/// "Coffee bar"), so the report reads the same whatever texts the language files hold.
/// </summary>
public static class ContentName
{
    public static string Of(string key, int id) => $"{Readable(key)} ({id})";

    public static string Readable(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var parts = key.Split('.', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (parts.Count > 1 && parts[^1] == "name")
            parts.RemoveAt(parts.Count - 1);
        // The first part says what kind of thing it is ("room", "item"), which the report already tells.
        if (parts.Count > 1)
            parts.RemoveAt(0);
        var text = string.Join(' ', parts).Replace('_', ' ').Trim();
        return text.Length == 0 ? "unnamed" : char.ToUpperInvariant(text[0]) + text[1..];
    }
}
