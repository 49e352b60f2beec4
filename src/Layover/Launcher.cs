using System.Reflection;
using Engine;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Stores;
using Game.Core.Saving;
using Game.Data;
using Game.Layout;
using Game.Data.Configs;
using Game.Preloading;
using Mirt.GooglePlay;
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
                CheckSettings(dataFolder);
                var scenes = BuildList.Create(content);
                if (options.Screenshot is { } screenshot)
                    ScreenshotTarget.Check(screenshot);
                return (int)(options.Headless
                    ? HeadlessSession.Run(options, seed, dataFolder, scenes, log, Console.Out)
                    : WindowSession.Run(options, seed, dataFolder, scenes, log, RequiredSprites(content)));
            }
            catch (Exception exception) when (exception is ResourceException or ConfigurationException or LayoutException
                                                  or SettingsException)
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
                // A component's constructor runs through reflection, whose wrapper says nothing of what went wrong.
                var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
                log.Write(LogLevel.Error, $"Stopped by an unexpected error: {exception}");
                return Fail(ExitCode.UnexpectedError,
                    $"stopped by an unexpected error: {cause.Message} The details are in '{log.FilePath}'.");
            }
        }
    }

    /// <summary>Every picture the interface is sure to draw: the configuration's icons and its own.</summary>
    internal static IReadOnlyList<string> RequiredSprites(GameContent content) =>
        [.. ConfiguredSprites.Of(content.Configuration), .. IconPaths.All];

    // The cipher and cloud settings are read by the start-up scene; a broken file is told here, with the file and
    // the key, rather than as an error halfway through starting.
    private static void CheckSettings(DataFolder dataFolder)
    {
        try
        {
            new SaveSettingsLoader(RuntimeOptions.DefaultAssetsFolder, dataFolder.Path).Load();
            CloudFolderSetting.Resolve(RuntimeOptions.DefaultAssetsFolder, dataFolder);
        }
        catch (Exception exception) when (exception is InvalidDataException or FileNotFoundException)
        {
            throw new SettingsException(exception.Message, exception);
        }
    }

    private static string Version =>
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";

    private static int Fail(ExitCode code, string message)
    {
        Console.Error.WriteLine($"layover: {message}");
        return (int)code;
    }
}
