using System.Runtime.InteropServices;

namespace Layover;

/// <summary>
/// Turns Ctrl+C, a termination request (kill, timeout, a shutdown) and a hang-up (the terminal or the session
/// closing) into an orderly stop, so the game quits (and saves) as when its window closes. A second signal ends
/// the process at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public StopSignals(Action stop)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) > 1)
                        return;
                    context.Cancel = true;
                    stop();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // The platform cannot deliver this signal; the other one still stops the game.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
