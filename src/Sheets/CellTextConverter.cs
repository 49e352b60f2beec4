using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sheets;

/// <summary>
/// Reads a cell of the spreadsheet service's export as text: formatted exports hold strings, unformatted
/// ones numbers and booleans, which keep the text they are written with; an empty cell may come as null.
/// </summary>
internal sealed class CellTextConverter : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString()!,
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => RawText(ref reader),
            JsonTokenType.Null => "",
            _ => throw new JsonException($"A cell must be a string, a number or a boolean, not {reader.TokenType}."),
        };

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    private static string RawText(ref Utf8JsonReader reader) =>
        reader.HasValueSequence
            ? Encoding.UTF8.GetString(reader.ValueSequence)
            : Encoding.UTF8.GetString(reader.ValueSpan);
}
