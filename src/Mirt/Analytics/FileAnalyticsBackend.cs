using System.Globalization;
using Engine.Diagnostics;
using Engine.Timing;

namespace Mirt.Analytics;

/// <summary>
/// Appends one line per event, "UTC time, tab, event name", to a text file. Events are rare (a room opened, a chest
/// bought), so the file is opened for each one and nothing stays open between them.
/// </summary>
public sealed class FileAnalyticsBackend : IAnalyticsBackend
{
    private readonly string _path;
    private readonly IClock _clock;

    public FileAnalyticsBackend(string path, IClock clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(clock);
        _path = Path.GetFullPath(path);
        _clock = clock;
    }

    public void Send(string eventName)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{_clock.UtcNow:O}\t{eventName}\n");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Losing an analytics event must never disturb the game.
            Log.Warning($"[Analytics] Event \"{eventName}\" not recorded in '{_path}': {exception.Message}");
        }
    }
}
