namespace Sheets;

/// <summary>What the tool's exit code tells a build script.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    /// <summary>The command line could not be understood (System.CommandLine's own code for parse errors).</summary>
    public const int Usage = 1;

    /// <summary>The input file is missing, unreadable or not a sheet.</summary>
    public const int Input = 2;

    /// <summary>The output file could not be written.</summary>
    public const int Output = 3;
}
