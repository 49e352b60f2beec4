using Engine;

namespace Mirt.Analytics;

/// <summary>
/// The single analytics hook: game code names an event and hands it here. Unless a backend is installed, the
/// events of a runtime are appended to <see cref="FileName"/> in its data folder.
/// </summary>
public static class AnalyticsService
{
    /// <summary>The events file in the data folder.</summary>
    public const string FileName = "analytics.log";

    /// <summary>Records one event. Without a running game there is nowhere to record it, and it is dropped.</summary>
    /// <exception cref="ArgumentException">The event name is empty.</exception>
    public static void Track(string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null)
            return;
        var slot = runtime.GetGlobal<BackendSlot>();
        slot.Backend ??= new FileAnalyticsBackend(runtime.DataFolder.GetPath(FileName), runtime.Clock);
        slot.Backend.Send(eventName);
    }

    /// <summary>Sends the events of the current runtime to another backend from now on.</summary>
    public static void SetBackend(IAnalyticsBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Runtime.Current.GetGlobal<BackendSlot>().Backend = backend;
    }

    private sealed class BackendSlot
    {
        public IAnalyticsBackend? Backend;
    }
}
