using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mirt.GooglePlay;

/// <summary>
/// The small file written beside each saved game of the folder service: its played time and description as JSON.
/// A file that is missing or damaged reads as no played time and no description, so its copy loses every conflict.
/// </summary>
internal static class SavedGameMetadataFile
{
    public const string Suffix = ".meta";

    private const string _playedTimeKey = "PlayedTimeMilliseconds";
    private const string _descriptionKey = "Description";

    public static string Write(SavedGameUpdate update) => new JsonObject
    {
        [_playedTimeKey] = (long)update.PlayedTime.TotalMilliseconds,
        [_descriptionKey] = update.Description,
    }.ToJsonString();

    public static (TimeSpan PlayedTime, string Description) Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return (TimeSpan.Zero, "");
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return (TimeSpan.Zero, "");
            var playedTime = TimeSpan.Zero;
            if (root.TryGetProperty(_playedTimeKey, out var played) && played.ValueKind == JsonValueKind.Number
                && played.TryGetInt64(out var milliseconds) && milliseconds > 0
                && milliseconds <= (long)TimeSpan.MaxValue.TotalMilliseconds)
                playedTime = TimeSpan.FromMilliseconds(milliseconds);
            var description = root.TryGetProperty(_descriptionKey, out var described) && described.ValueKind == JsonValueKind.String
                ? described.GetString() ?? ""
                : "";
            return (playedTime, description);
        }
        catch (JsonException)
        {
            return (TimeSpan.Zero, "");
        }
    }
}
