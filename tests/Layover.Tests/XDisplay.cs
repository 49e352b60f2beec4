using System.Diagnostics;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Layover.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY, or a private Xvfb started on a free display number.
/// Without either the window tests are skipped, unless LAYOVER_REQUIRE_WINDOW=1 asks for them to fail instead.
/// </summary>
public sealed class XDisplay : IDisposable
{
    // A guard against an Xvfb that hangs; it normally answers in a fraction of a second.
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Process? _server;

    public XDisplay(IMessageSink diagnostics)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        try
        {
            // -displayfd makes Xvfb pick a free display number itself and print it once it accepts clients.
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            _server = Process.Start(start)!;
            // Its warnings are drained so that it never stalls on a full pipe.
            _server.ErrorDataReceived += (_, _) => { };
            _server.BeginErrorReadLine();
            var number = _server.StandardOutput.ReadLineAsync();
            if (!number.Wait(StartLimit))
                Unavailable = $"Xvfb reported no display within {StartLimit.TotalSeconds} seconds";
            else if (int.TryParse(number.Result, out _))
                Name = ":" + number.Result;
            else
                Unavailable = $"Xvfb stopped without a display (exit code {(_server.HasExited ? _server.ExitCode : "none")})";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Unavailable = "DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";
        }
        // Skip reasons hide at the console's usual verbosity; say it once where everyone sees it.
        if (Unavailable is not null && !WindowRequired)
            diagnostics.OnMessage(new DiagnosticMessage($"The window tests are skipped: {Unavailable}."));
    }

    /// <summary>The display to give the game, such as ":99"; null when there is none.</summary>
    public string? Name { get; }

    /// <summary>Why there is no display, or null when there is one.</summary>
    public string? Unavailable { get; }

    public static bool WindowRequired => Environment.GetEnvironmentVariable("LAYOVER_REQUIRE_WINDOW") == "1";

    /// <summary>Skips the calling test when there is no display, or fails it when a window is required.</summary>
    public string Require()
    {
        if (Unavailable is not null && WindowRequired)
            Assert.Fail($"LAYOVER_REQUIRE_WINDOW=1, but there is no display: {Unavailable}.");
        Skip.If(Unavailable is not null, $"No display: {Unavailable}.");
        return Name!;
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}
