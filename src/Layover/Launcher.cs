using System.Reflection;
using Engine;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Stores;
using Game.Data;
using Game.Layout;
using Game.Data.Configs;
using Game.Preloading;
using Mirt.UI.Look;

namespace Layover;

/// <summary>
/// The composition root: makes sure the data folder can be written, opens the log, picks the host, hands it
/// the build list and runs it. Failures the player can act on end here as one message and an exit code.
/// </summary>
public static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        DataFolder dataFolder;
        try
        {
            dataFolder = new DataFolder(options.DataDirectory ?? DataFolder.DefaultPath());
            dataFolder.EnsureWritable();
        }
        catch (IOException exception)
        {
            return Fail(ExitCode.DataFolderUnavailable, exception.Message);
        }
        catch (ArgumentException)
        {
            return Fail(ExitCode.DataFolderUnavailable, $"The data folder '{options.DataDirectory}' is not a valid folder path.");
        }

        DevelopmentLog log;
        try
        {
            log = DevelopmentLog.Open(dataFolder, options.Verbose);
        }
        catch (IOException exception)
        {
            return Fail(ExitCode.DataFolderUnavailable, exception.Message);
        }

        using (log)
        {
            var seed = options.Seed ?? Environment.TickCount;
            log.Write(LogLevel.Info, $"Layover {Version} starting {(options.Headless ? "headless" : "in a window")}, " +
                                     $"seed {seed}, data folder '{dataFolder.Path}'.");
            try
            {
                var content = GameContent.Load(ResourceStore.OfAssets(RuntimeOptions.DefaultAssetsFolder));
                var scenes = BuildList.Create(content);
                return (int)(options.Headless
                    ? HeadlessSession.Run(options, seed, dataFolder, scenes, log)
                    : WindowSession.Run(options, seed, dataFolder, scenes, log, RequiredSprites(content)));
            }
            catch (Exception exception) when (exception is ResourceException or ConfigurationException or LayoutException)
            {
                log.Write(LogLevel.Error, exception.ToString());
                return Fail(ExitCode.BrokenResource, exception.Message);
            }
            catch (WindowUnavailableException exception)
            {
                log.Write(LogLevel.Error, exception.Message);
                return Fail(ExitCode.WindowUnavailable, exception.Message);
            }
            catch (ScreenshotException exception)
            {
                log.Write(LogLevel.Error, exception.ToString());
                return Fail(ExitCode.ScreenshotUnwritable, exception.Message);
            }
            catch (Exception exception)
            {
                log.Write(LogLevel.Error, $"Stopped by an unexpected error: {exception}");
                return Fail(ExitCode.UnexpectedError,
                    $"stopped by an unexpected error: {exception.Message} The details are in '{log.FilePath}'.");
            }
        }
    }

    /// <summary>Every picture the interface is sure to draw: the configuration's icons and its own.</summary>
    internal static IReadOnlyList<string> RequiredSprites(GameContent content) =>
        [.. ConfiguredSprites.Of(content.Configuration), .. IconPaths.All];

    private static string Version =>
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";

    private static int Fail(ExitCode code, string message)
    {
        Console.Error.WriteLine($"layover: {message}");
        return (int)code;
    }
}
