using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Stores;

/// <summary>
/// Opens a web address in the player's browser. Only http and https addresses are opened, and never through a
/// shell: the system's opener (xdg-open, open or explorer) receives the address as one argument.
/// </summary>
public static class UrlLauncher
{
    /// <summary>Opens the address; false (and a log line) when the system has no way to open it.</summary>
    public static bool Open(string url)
    {
        var startInfo = CreateStartInfo(url);
        try
        {
            using var process = Process.Start(startInfo);
            return process is not null;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not open '{startInfo.ArgumentList[0]}' with {startInfo.FileName}: {exception.Message}");
            return false;
        }
    }

    /// <summary>How <see cref="Open"/> starts the system's opener for this platform.</summary>
    public static ProcessStartInfo CreateStartInfo(string url) =>
        CreateStartInfo(url, OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    /// <summary>The start of <paramref name="opener"/> with the checked, normalised address as its only argument.</summary>
    public static ProcessStartInfo CreateStartInfo(string url, string opener)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(opener);
        var startInfo = new ProcessStartInfo(opener) { UseShellExecute = false };
        startInfo.ArgumentList.Add(Validate(url).AbsoluteUri);
        return startInfo;
    }

    /// <summary>The address as a URI; throws for anything but an absolute http or https address.</summary>
    public static Uri Validate(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
            throw new ArgumentException($"Only http and https addresses can be opened, not '{url}'.", nameof(url));
        return uri;
    }
}
