using Engine;
using Engine.Diagnostics;

namespace Mirt.Notifications;

/// <summary>
/// The notification service of the current runtime: unless another is set, the desktop's, keeping its schedule in
/// <see cref="FileName"/> in the data folder and showing through the desktop's notification service when one is
/// running, else in the log.
/// </summary>
public static class NotificationService
{
    public const string FileName = "notifications.json";

    public static INotificationService Current
    {
        get
        {
            var runtime = Runtime.Current;
            var slot = runtime.GetGlobal<ServiceSlot>();
            if (slot.Service is null)
            {
                var display = DesktopNotificationDisplay.Find(Environment.GetEnvironmentVariable);
                Log.Info(display is null
                    ? "[Notifications] No desktop notification service: due reminders are listed in the log."
                    : $"[Notifications] Reminders are shown through '{display.Program}'.");
                var desktop = new DesktopNotificationService(
                    runtime.DataFolder.GetPath(FileName), runtime.Clock, display ?? (INotificationDisplay)new LogNotificationDisplay());
                runtime.Quitting += desktop.Dispose;
                slot.Service = desktop;
            }
            return slot.Service;
        }
    }

    /// <summary>Uses another service for the current runtime from now on.</summary>
    public static void Set(INotificationService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Runtime.Current.GetGlobal<ServiceSlot>().Service = service;
    }

    private sealed class ServiceSlot
    {
        public INotificationService? Service;
    }
}
