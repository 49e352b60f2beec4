namespace Game.Layout;

/// <summary>The airport layout is broken: the message names the file, the entry and what is wrong with it.</summary>
public sealed class LayoutException : Exception
{
    public LayoutException(string file, string entry, string problem, Exception? innerException = null)
        : base($"The airport layout '{file}' is broken at {entry}: {problem}", innerException)
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    /// <summary>The resource path of the layout.</summary>
    public string File { get; }

    /// <summary>Where in the layout: "Rooms[3] (room 107)", "Ways.street-left-in".</summary>
    public string Entry { get; }

    public string Problem { get; }
}
