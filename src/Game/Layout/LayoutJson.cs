using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Data.Loading;

namespace Game.Layout;

/// <summary>
/// Reads the text of a layout as strictly as the configuration is read, and also refuses a name written twice in one
/// object, which would otherwise keep only the last of two ways or rooms without a word. Whatever stops the reading
/// is told as a layout fault at the entry the reader had reached, in the words a designer uses.
/// </summary>
internal static partial class LayoutJson
{
    public static readonly JsonSerializerOptions Options = Create();

    // The reader's own words for the usual mistakes, said again as a designer would say them.
    private static readonly (Regex Pattern, Func<Match, string> Problem)[] Translations =
    [
        (UnknownField(), match => $"there is no field '{match.Groups[1].Value}' in {match.Groups[2].Value}: check its spelling"),
        (WrongType(), match => $"the value is not {KindOf(match.Groups[1].Value)}"),
        (NullField(), _ => "the field cannot be null: write it out, or leave it out where it may be left out"),
        (DuplicateName(), _ => "the name is written twice in one object: keep one of the two"),
        (NoJson(), _ => "the file holds no JSON"),
    ];

    /// <exception cref="LayoutException">The text is not a layout.</exception>
    public static AirportLayout Parse(string file, string text)
    {
        AirportLayout? layout;
        try
        {
            layout = JsonSerializer.Deserialize<AirportLayout>(text, Options);
        }
        catch (JsonException exception)
        {
            var (entry, problem) = Describe(exception);
            throw new LayoutException(file, entry, problem, exception);
        }
        return layout ?? throw new LayoutException(file, string.Empty, "it holds null instead of a layout.");
    }

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions(ConfigJson.Options) { AllowDuplicateProperties = false };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private static (string Entry, string Problem) Describe(JsonException exception)
    {
        var entry = EntryOf(exception.Path);
        var message = PathSuffix().Replace(exception.Message, string.Empty).Trim();
        string problem;
        if (MissingField().Match(message) is { Success: true } missing)
        {
            // The reader stops at the object that lacks the field; the designer looks for the field.
            entry = entry.Length == 0 ? missing.Groups[1].Value : $"{entry}.{missing.Groups[1].Value}";
            problem = "the field is required but missing";
        }
        else
        {
            problem = Translate(message);
        }
        return (entry, exception.LineNumber is { } line ? $"{problem} (line {line + 1})." : problem + ".");
    }

    private static string Translate(string message)
    {
        foreach (var (pattern, problem) in Translations)
        {
            if (pattern.Match(message) is { Success: true } match)
                return problem(match);
        }
        return message.TrimEnd('.').Replace("Game.Layout.", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>The entry as the validator names it ("Rooms[3].Id"); empty for the top of the file.</summary>
    private static string EntryOf(string? path) => path switch
    {
        null or "$" => string.Empty,
        _ when path.StartsWith("$.", StringComparison.Ordinal) => path[2..],
        _ => path.TrimStart('$'),
    };

    private static string KindOf(string type)
    {
        var nullable = NullableType().Match(type);
        return (nullable.Success ? nullable.Groups[1].Value : type) switch
        {
            "System.Int32" or "System.Int64" => "a whole number",
            "System.Single" or "System.Double" => "a number",
            "System.Boolean" => "true or false",
            "System.String" => "text in quotes",
            var name when name.Contains("Dictionary", StringComparison.Ordinal) => "an object of named entries",
            var name when name.Contains("List", StringComparison.Ordinal) || name.EndsWith("[]", StringComparison.Ordinal) => "a list [...]",
            _ => "an object {...}",
        };
    }

    [GeneratedRegex(@"\s*Path: \$.*$")]
    private static partial Regex PathSuffix();

    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex MissingField();

    [GeneratedRegex(@"The JSON property '(.+)' could not be mapped to any \.NET member contained in type '(?:Game\.Layout\.)?(.+)'")]
    private static partial Regex UnknownField();

    [GeneratedRegex(@"The JSON value could not be converted to (\S+?)\.?$")]
    private static partial Regex WrongType();

    [GeneratedRegex("doesn't allow setting null values")]
    private static partial Regex NullField();

    [GeneratedRegex("^Duplicate propert")]
    private static partial Regex DuplicateName();

    [GeneratedRegex("does not contain any JSON tokens")]
    private static partial Regex NoJson();

    [GeneratedRegex(@"^System\.Nullable`1\[(.+)\]$")]
    private static partial Regex NullableType();
}
