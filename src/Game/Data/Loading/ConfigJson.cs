using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Stores;

namespace Game.Data.Loading;

/// <summary>How configuration files are read: strictly, so that a typing mistake is reported rather than read as zero.</summary>
internal static class ConfigJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions(ResourceStore.DefaultJsonOptions)
        {
            // A misspelt field would otherwise be skipped and the real one left at its default.
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        // Enums are written by name ("ServiceProfit", "Legendary"): designers read names, and a renumbered
        // enum cannot silently change the meaning of a file. Numbers are refused.
        for (var i = options.Converters.Count - 1; i >= 0; i--)
        {
            if (options.Converters[i] is JsonStringEnumConverter)
                options.Converters.RemoveAt(i);
        }
        options.Converters.Add(new NamedEnumConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
