namespace Layover;

/// <summary>A settings file (in the assets or in the data folder) is broken; the message names the file and the key.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
