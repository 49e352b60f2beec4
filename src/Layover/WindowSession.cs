/*
 * Opens the desktop host, requests scene 0 and runs frames until the host's loop returns, then
 * logs the frame count and timings while the host still exists.
 */
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Scenes;
using Engine.Stores;

namespace Layover;

/// <summary>A run in the desktop window.</summary>
public static class WindowSession
{
    /// <param name="requiredSprites">Pictures the game names, checked before the window opens.</param>
    public static ExitCode Run(LaunchOptions options, int seed, DataFolder dataFolder, IReadOnlyList<ISceneBuilder> scenes,
        DevelopmentLog log, IReadOnlyList<string> requiredSprites)
    {
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Seed = seed,
            DataFolder = dataFolder.Path,
            Scenes = scenes,
            LogSinks = log.Sinks,
            RequiredSprites = requiredSprites,
        });
        // Using variables are disposed in reverse order, so the signals, which hold the host's
        // RequestStop, are released before the host itself.
        using var signals = new StopSignals(host.RequestStop);
        host.Runtime.Scenes.LoadSceneAsync(0);
        var frames = host.Run(options.Frames, options.Screenshot);
        Log.Info($"Window closed after {frames} frames.");
        Log.Info($"Frame times: {host.FrameTimes}.");
        Log.Info($"Update and drawing per frame: {host.WorkTimes}.");
        return ExitCode.Success;
    }
}
