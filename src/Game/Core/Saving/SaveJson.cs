using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Core.Data;
using Game.Core.Saving.First;

namespace Game.Core.Saving;

/// <summary>
/// The text form of the save tree: every field under its own name in declaration order, nothing else.
/// Reading takes a missing field as its zero value and skips names it does not know; a value of the wrong
/// JSON kind, a number out of its field's range (infinite ones included), or a null where a record, list or
/// text belongs makes the whole text unreadable (<see cref="JsonException"/>).
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions _options = CreateOptions();
    private static readonly JsonTypeInfo<GameInfoStateData> _record =
        (JsonTypeInfo<GameInfoStateData>)_options.GetTypeInfo(typeof(GameInfoStateData));
    private static readonly JsonTypeInfo<GameInfoStateData_First> _firstRecord =
        (JsonTypeInfo<GameInfoStateData_First>)_options.GetTypeInfo(typeof(GameInfoStateData_First));

    // Writing needs none of the reading checks, and without them the generated writer takes its fast path.
    private static readonly JsonTypeInfo<GameInfoStateData> _writtenRecord = SaveJsonContext.Default.GameInfoStateData;

    public static string Write(GameInfoStateData record) => JsonSerializer.Serialize(record, _writtenRecord);

    /// <summary>The same text as <see cref="Write(GameInfoStateData)"/>, written to a JSON writer.</summary>
    public static void Write(GameInfoStateData record, Utf8JsonWriter writer) => JsonSerializer.Serialize(writer, record, _writtenRecord);

    /// <summary>The same text as <see cref="Write(GameInfoStateData)"/>, as UTF-8 bytes.</summary>
    public static byte[] WriteUtf8(GameInfoStateData record) => JsonSerializer.SerializeToUtf8Bytes(record, _writtenRecord);

    /// <exception cref="JsonException">The text is not a record tree of this shape.</exception>
    public static GameInfoStateData Read(string json) => Deserialize(json, _record);

    /// <summary>Reads a text written before version 15.</summary>
    /// <exception cref="JsonException">The text is not a record tree of that older shape.</exception>
    public static GameInfoStateData_First ReadFirst(string json) => Deserialize(json, _firstRecord);

    private static T Deserialize<T>(string json, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) ?? throw new JsonException("The save text holds null.");
        }
        catch (ArgumentException e)
        {
            // A text that is not valid UTF-16 (a lone surrogate) cannot even be read as JSON.
            throw new JsonException("The save text is not valid Unicode.", e);
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            RespectNullableAnnotations = true,
            TypeInfoResolver = SaveJsonContext.Default.WithAddedModifier(RejectNullListItems),
            Converters = { new FiniteDoubleConverter(), new FiniteSingleConverter() },
        };
        options.MakeReadOnly();
        return options;
    }

    // Nullable annotations guard records, lists and texts but not the items of a list; a null room or runway
    // would only fail later, deep inside the game, so it counts as damage here.
    private static void RejectNullListItems(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set || !typeof(IList).IsAssignableFrom(property.PropertyType))
                continue;
            property.Set = (owner, value) =>
            {
                if (value is IList list && list.Contains(null))
                    throw new JsonException($"The list '{property.Name}' holds a null item.");
                set(owner, value);
            };
        }
    }
}
