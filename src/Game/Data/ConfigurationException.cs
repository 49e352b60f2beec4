namespace Game.Data;

/// <summary>The configuration data is broken; the game cannot start until every listed problem is fixed.</summary>
public sealed class ConfigurationException : Exception
{
    public ConfigurationException(IReadOnlyList<ConfigurationError> errors)
        : base(FormatMessage(errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<ConfigurationError> Errors { get; }

    private static string FormatMessage(IReadOnlyList<ConfigurationError> errors)
    {
        var noun = errors.Count == 1 ? "problem" : "problems";
        var lines = errors.Select(error => "  - " + error);
        return $"The game data under assets/Resources is broken ({errors.Count} {noun}):{Environment.NewLine}"
            + string.Join(Environment.NewLine, lines);
    }
}
