using System.Globalization;

namespace Game.Data.Validation;

/// <summary>The checks every configuration file uses, reporting against one resource.</summary>
internal readonly struct FileChecks
{
    private readonly ConfigurationErrors _errors;

    public FileChecks(ConfigurationErrors errors, string resource)
    {
        _errors = errors;
        Resource = resource;
    }

    public string Resource { get; }

    public void Fail(string field, string problem) => _errors.Add(Resource, field, problem);

    /// <summary>Localisation keys and picture paths must not be blank.</summary>
    public void Text(string field, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            Fail(field, "is empty; it needs a localisation key or picture path.");
    }

    public void AtLeast(string field, int value, int minimum)
    {
        if (value < minimum)
            Fail(field, $"is {value}; it must be at least {minimum}.");
    }

    public void AtLeast(string field, double value, double minimum)
    {
        if (!double.IsFinite(value) || value < minimum)
            Fail(field, $"is {Show(value)}; it must be a number of at least {Show(minimum)}.");
    }

    public void Above(string field, double value, double bound)
    {
        if (!double.IsFinite(value) || value <= bound)
            Fail(field, $"is {Show(value)}; it must be a number above {Show(bound)}.");
    }

    public void Finite(string field, double value)
    {
        if (!double.IsFinite(value))
            Fail(field, $"is {Show(value)}; it must be a finite number.");
    }

    /// <summary>An enum value that names one of the enum's members other than Null.</summary>
    public bool Named<TEnum>(string field, TEnum value) where TEnum : struct, Enum
    {
        if (Enum.IsDefined(value) && Convert.ToInt32(value, CultureInfo.InvariantCulture) != 0)
            return true;
        var names = string.Join(", ", Enum.GetNames<TEnum>().Where(name => name != "Null"));
        Fail(field, $"is '{value}'; it must be one of {names}.");
        return false;
    }

    /// <summary>A list of records must not hold null entries; returns false (after reporting) for a null entry.</summary>
    public bool Present<T>(string field, T? entry) where T : class
    {
        if (entry is not null)
            return true;
        Fail(field, "is null; remove it or fill it in.");
        return false;
    }

    private static string Show(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
