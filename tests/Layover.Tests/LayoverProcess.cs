using System.Diagnostics;
using System.Reflection;

namespace Layover.Tests;

/// <summary>Runs the built game executable as a player would start it, and collects what it printed.</summary>
public static class LayoverProcess
{
    // A guard against a hung game, far above what any run here takes.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>The layover.dll built by the referenced project.</summary>
    public static string ExecutablePath { get; } = typeof(LayoverProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "LayoverExecutable").Value!;

    /// <summary>
    /// Where tests keep what a person should look at after a run (screenshots): TestResults/artifacts at the
    /// repository's root, which git ignores.
    /// </summary>
    public static string ArtifactsFolder(string name)
    {
        // layover.dll sits in src/Layover/bin/<configuration>/<framework>.
        var root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(ExecutablePath)!, "..", "..", "..", "..", ".."));
        var folder = Path.Combine(root, "TestResults", "artifacts", name);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static Result Run(IEnumerable<string> arguments, string? display = null, string? executable = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(executable ?? ExecutablePath);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"layover {string.Join(' ', arguments)} did not finish within {Limit}.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The built game copied into a folder of its own, to be damaged there; returns its executable's folder.</summary>
    public static string CopyOfTheGame(string target)
    {
        var source = Path.GetDirectoryName(ExecutablePath)!;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var destination = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
        return target;
    }

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }
}
