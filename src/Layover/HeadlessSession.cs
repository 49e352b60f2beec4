using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Stores;

namespace Layover;

/// <summary>A run without a window: fixed steps and a simulated clock, as fast as the machine goes.</summary>
public static class HeadlessSession
{
    public static ExitCode Run(LaunchOptions options, int seed, DataFolder dataFolder, IReadOnlyList<ISceneBuilder> scenes,
        DevelopmentLog log)
    {
        using var host = new HeadlessHost(seed, dataFolder: dataFolder.Path, scenes: scenes, failures: FailurePolicy.Throw,
            logSinks: log.Sinks);
        var stopped = false;
        using var signals = new StopSignals(() => Volatile.Write(ref stopped, true));
        host.Runtime.Scenes.LoadSceneAsync(0);
        var frames = 0;
        while (!Volatile.Read(ref stopped) && !host.Runtime.Application.IsQuitRequested
               && (options.Frames is not { } limit || frames < limit))
        {
            host.Step();
            frames++;
        }
        host.Runtime.Quit();
        host.Runtime.FinishShutdownWork(TimeSpan.FromSeconds(2));
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Headless run finished after {frames} frames, {host.Runtime.Time.Time:F2} s of game time."));
        return ExitCode.Success;
    }
}
