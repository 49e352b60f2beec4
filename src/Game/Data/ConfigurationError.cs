namespace Game.Data;

/// <summary>One problem in the configuration data: the resource (file or folder), the field inside it, and what is wrong.</summary>
public sealed record ConfigurationError(string Resource, string Field, string Problem)
{
    public override string ToString() =>
        Field.Length == 0 ? $"'{Resource}': {Problem}" : $"'{Resource}', field '{Field}': {Problem}";
}
