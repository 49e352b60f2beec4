using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Stores;
using Game.Data;
using Game.Layout;

namespace Layover;

/// <summary>
/// A window run that must never touch the player's saves or preferences (the gallery, the scene pictures): it gets a
/// data folder of its own under the temporary folder, removed afterwards, and the usual exit codes for what can stop it.
/// </summary>
internal static class ThrowawayWindowRun
{
    /// <summary>Runs <paramref name="body"/> on a fresh data folder; problems are told as "layover COMMAND: ..." and logged.</summary>
    public static int Run(string command, Func<DataFolder, int> body)
    {
        var dataFolder = new DataFolder(Path.Combine(Path.GetTempPath(), $"layover-{command}-{Environment.ProcessId}"));
        try
        {
            dataFolder.EnsureWritable();
            return body(dataFolder);
        }
        catch (Exception exception) when (exception is ResourceException or ConfigurationException or LayoutException)
        {
            return Fail(command, ExitCode.BrokenResource, exception.Message);
        }
        catch (WindowUnavailableException exception)
        {
            return Fail(command, ExitCode.WindowUnavailable, exception.Message);
        }
        catch (ScreenshotException exception)
        {
            return Fail(command, ExitCode.ScreenshotUnwritable, exception.Message);
        }
        catch (IOException exception)
        {
            return Fail(command, ExitCode.DataFolderUnavailable, exception.Message);
        }
        finally
        {
            try { Directory.Delete(dataFolder.Path, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private static int Fail(string command, ExitCode code, string message)
    {
        Console.Error.WriteLine($"layover {command}: {message}");
        Log.Error(message);
        return (int)code;
    }
}
