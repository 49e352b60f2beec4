namespace Mirt.Common;

/// <summary>
/// One string for each short text of a number that is shown again and again (amounts, counts, the clock): a text
/// built on the stack is looked up by its characters, and only a text not seen before becomes a new string. The
/// key is the text itself, so a text written in another language or culture is simply another entry. Amounts grow
/// through a long play, so the cache is emptied when it is full rather than kept for ever.
/// </summary>
public sealed class TextCache
{
    /// <summary>Texts longer than this are never shown again as they are and are not kept.</summary>
    public const int MaxLength = 48;

    private readonly Dictionary<string, string> _texts;
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _lookup;
    // The rare call from a saving or loading thread must not break the dictionary.
    private readonly Lock _gate = new();

    /// <param name="capacity">The most texts kept before the cache starts again.</param>
    public TextCache(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
        _texts = new Dictionary<string, string>(capacity, StringComparer.Ordinal);
        _lookup = _texts.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>
    /// The cache of the texts the game shows. A pure cache, not game state: one for the process is right.
    /// </summary>
    public static TextCache Shared { get; } = new(4096);

    public int Capacity { get; }

    /// <summary>The string of <paramref name="text"/>, the same instance each time while it is kept.</summary>
    public string Get(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return string.Empty;
        if (text.Length > MaxLength)
            return new string(text);
        lock (_gate)
        {
            if (_lookup.TryGetValue(text, out var known))
                return known;
            if (_texts.Count >= Capacity)
                _texts.Clear();
            var made = new string(text);
            _texts.Add(made, made);
            return made;
        }
    }
}
