namespace Layover;

/// <summary>What the process reports to whoever started it.</summary>
public enum ExitCode
{
    Success = 0,

    /// <summary>The command line could not be understood (the parser's own code).</summary>
    InvalidCommandLine = 1,

    /// <summary>The data folder cannot be created or written, or the log cannot be opened in it.</summary>
    DataFolderUnavailable = 2,

    /// <summary>A bundled asset or resource is missing or broken.</summary>
    BrokenResource = 3,

    /// <summary>No window could be opened on this machine.</summary>
    WindowUnavailable = 4,

    /// <summary>The game stopped on an error it did not expect; the log has the details.</summary>
    UnexpectedError = 5,

    /// <summary>The screenshot asked for on the command line could not be written.</summary>
    ScreenshotUnwritable = 6,
}
