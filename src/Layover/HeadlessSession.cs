using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Stores;
using Game.Core;
using Game.Core.Saving;
using Game.UI;

namespace Layover;

/// <summary>A run without a window: fixed steps and a simulated clock, as fast as the machine goes.</summary>
public static class HeadlessSession
{
    // How far after the newest save the clock of a headless run starts.
    private static readonly TimeSpan StartAfterSave = TimeSpan.FromSeconds(1);

    public static ExitCode Run(LaunchOptions options, int seed, DataFolder dataFolder, IReadOnlyList<ISceneBuilder> scenes,
        DevelopmentLog log, TextWriter output)
    {
        var start = ClockStart(options, dataFolder);
        using var host = new HeadlessHost(seed, startUtc: start, dataFolder: dataFolder.Path, scenes: scenes,
            failures: FailurePolicy.Throw, logSinks: log.Sinks);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"The headless clock starts at {start:yyyy-MM-dd HH:mm:ss} UTC."));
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
        var summary = Summary(host.Runtime, frames, dataFolder);
        host.Runtime.Quit();
        host.Runtime.FinishShutdownWork(TimeSpan.FromSeconds(2));
        Log.Info(summary);
        output.WriteLine(summary);
        return ExitCode.Success;
    }

    // Just after the newest save of the folder, so that two runs on one folder go on from each other and repeat;
    // a folder without saves starts at the same fixed moment every time.
    private static DateTime ClockStart(LaunchOptions options, DataFolder dataFolder)
    {
        if (options.RealClock)
            return DateTime.UtcNow;
        var newest = NewestSave.Find(RuntimeOptions.DefaultAssetsFolder, dataFolder);
        return newest is { } saved && saved + StartAfterSave > HeadlessHost.DefaultStartUtc
            ? saved + StartAfterSave
            : HeadlessHost.DefaultStartUtc;
    }

    private static string Summary(Runtime runtime, int frames, DataFolder dataFolder)
    {
        var scene = runtime.Scenes.ActiveScene.Name;
        var gameInfo = GameInfo.Instance;
        var money = GameInfo.IsLoaded && gameInfo is not null
            ? gameInfo.World.Currency.Money.Value.ToString("0.##", CultureInfo.InvariantCulture)
            : "-";
        var passengers = runtime.Scenes.FindObjectOfType<PassengerCountDisplay>()?.Passengers?.Children.Count ?? 0;
        var save = GameInfo.IsLoaded ? $"saved to '{dataFolder.GetPath("saved.data.mirt")}'" : "not saved (the game had not loaded)";
        return string.Create(CultureInfo.InvariantCulture,
            $"Headless run: {frames} frames, {runtime.Time.Time:F2} s of game time, scene '{scene}', money {money}, " +
            $"{passengers} passengers, {save}.");
    }
}
