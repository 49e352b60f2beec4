namespace Game.Layout;

/// <summary>The airport layout is broken: the message names the file, the entry and what is wrong with it.</summary>
public sealed class LayoutException : Exception
{
    public LayoutException(string file, string entry, string problem, Exception? innerException = null)
        : base(FormatMessage(file, entry, problem), innerException)
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    /// <summary>The resource path of the layout.</summary>
    public string File { get; }

    /// <summary>Where in the layout: "Rooms[3] (room 107)", "Ways.street-left-in"; empty when the file as a whole cannot be read.</summary>
    public string Entry { get; }

    public string Problem { get; }

    private static string FormatMessage(string file, string entry, string problem) => entry.Length == 0
        ? $"The airport layout '{file}' cannot be read: {problem}"
        : $"The airport layout '{file}' is broken at {entry}: {problem}";
}
