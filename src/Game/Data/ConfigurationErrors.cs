namespace Game.Data;

/// <summary>Collects every problem found, so that one start-up reports all of them rather than only the first.</summary>
internal sealed class ConfigurationErrors
{
    private readonly List<ConfigurationError> _errors = [];

    public int Count => _errors.Count;

    public void Add(string resource, string field, string problem) => _errors.Add(new ConfigurationError(resource, field, problem));

    public void ThrowIfAny()
    {
        if (_errors.Count > 0)
            throw new ConfigurationException(_errors.ToArray());
    }
}
