using System.Diagnostics;
using Engine.Diagnostics;

namespace Mirt.Notifications;

/// <summary>
/// Shows notifications through the desktop's notification service, by starting notify-send (or gdbus) directly
/// with an argument list, never through a shell, so no text of a notification can be read as a command. A
/// notification the service does not take is listed in the log instead.
/// </summary>
public sealed class DesktopNotificationDisplay : INotificationDisplay
{
    private const string _applicationName = "Layover";
    private const int _shownMilliseconds = 10000;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(5);

    private readonly string _program;
    private readonly bool _isGdbus;
    private readonly INotificationDisplay _fallback = new LogNotificationDisplay();

    private DesktopNotificationDisplay(string program, bool isGdbus)
    {
        _program = program;
        _isGdbus = isGdbus;
    }

    /// <summary>
    /// The desktop's service when a session bus is there and notify-send or gdbus is on the path; otherwise none.
    /// </summary>
    public static DesktopNotificationDisplay? Find(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (string.IsNullOrWhiteSpace(environment("DBUS_SESSION_BUS_ADDRESS")))
            return null;
        var path = environment("PATH");
        if (FindProgram("notify-send", path) is { } notifySend)
            return new DesktopNotificationDisplay(notifySend, isGdbus: false);
        if (FindProgram("gdbus", path) is { } gdbus)
            return new DesktopNotificationDisplay(gdbus, isGdbus: true);
        return null;
    }

    /// <summary>The full path of an executable file of that name in one of the path's folders, or none.</summary>
    public static string? FindProgram(string name, string? pathVariable)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (string.IsNullOrEmpty(pathVariable))
            return null;
        foreach (var folder in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // A relative folder in PATH would make the answer depend on where the game was started.
            if (!Path.IsPathRooted(folder))
                continue;
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && IsExecutable(candidate))
                return candidate;
        }
        return null;
    }

    public string Program => _program;

    public void Show(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        try
        {
            using var process = Process.Start(CreateStartInfo(notification));
            if (process is null)
            {
                _fallback.Show(notification);
                return;
            }
            if (!process.WaitForExit(StartTimeout) || process.ExitCode != 0)
            {
                Log.Warning($"[Notifications] '{_program}' did not show the notification; it goes to the log.");
                _fallback.Show(notification);
            }
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"[Notifications] '{_program}' could not be started ({exception.Message}); the notification goes to the log.");
            _fallback.Show(notification);
        }
    }

    /// <summary>The program and its arguments, each passed as it is.</summary>
    public ProcessStartInfo CreateStartInfo(ScheduledNotification notification)
    {
        var startInfo = new ProcessStartInfo(_program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        var arguments = startInfo.ArgumentList;
        if (_isGdbus)
        {
            foreach (var argument in (string[])["call", "--session", "--dest", "org.freedesktop.Notifications",
                         "--object-path", "/org/freedesktop/Notifications", "--method", "org.freedesktop.Notifications.Notify"])
                arguments.Add(argument);
            // app name, replaces id, icon, summary, body, actions, hints, timeout: as GVariant text.
            arguments.Add(GVariantString(_applicationName));
            arguments.Add("0");
            arguments.Add(GVariantString(""));
            arguments.Add(GVariantString(notification.Title));
            arguments.Add(GVariantString(notification.Text));
            arguments.Add("[]");
            arguments.Add("{}");
            arguments.Add(_shownMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return startInfo;
        }
        arguments.Add("--app-name=" + _applicationName);
        arguments.Add("--expire-time=" + _shownMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        arguments.Add("--");
        arguments.Add(notification.Title);
        arguments.Add(notification.Text);
        return startInfo;
    }

    /// <summary>A string as gdbus reads it: in single quotes, with backslashes and quotes escaped.</summary>
    private static string GVariantString(string text) => "'" + text.Replace("\\", "\\\\").Replace("'", "\\'") + "'";

    private static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
