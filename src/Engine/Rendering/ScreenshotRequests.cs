namespace Engine.Rendering;

/// <summary>
/// Pictures of the window the game asks for, by file path: the window host writes each after drawing the next
/// frame, as a PNG. Headless runs have no window, so their requests stay unanswered.
/// </summary>
public sealed class ScreenshotRequests
{
    private readonly Queue<string> _pending = new();

    /// <summary>Screenshots written so far, in order.</summary>
    public int Written { get; private set; }

    public bool HasPending => _pending.Count > 0;

    public void Request(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _pending.Enqueue(path);
    }

    /// <summary>For the host: the next path to write, counted as written.</summary>
    public bool TryTake(out string path)
    {
        if (!_pending.TryDequeue(out path!))
            return false;
        Written++;
        return true;
    }
}
