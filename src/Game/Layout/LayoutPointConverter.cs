/*
 * Turns a layout point into the JSON array [x, z] and back. Read walks the tokens with ReadNumber,
 * which checks one number and then moves on, so the calls must stay in this order: x, z, closing
 * bracket.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Layout;

/// <summary>Reads and writes a <see cref="LayoutPoint"/> as a two-number array.</summary>
internal sealed class LayoutPointConverter : JsonConverter<LayoutPoint>
{
    public override LayoutPoint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A point is written as [x, z].");
        reader.Read();
        var x = ReadNumber(ref reader);
        var z = ReadNumber(ref reader);
        // The reader must end on the closing bracket, the last token of the value, so nothing
        // reads past it here.
        if (reader.TokenType != JsonTokenType.EndArray)
            throw new JsonException("A point is written as [x, z]: it has more than two numbers.");
        return new LayoutPoint(x, z);
    }

    public override void Write(Utf8JsonWriter writer, LayoutPoint value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        // A short array such as [1] fails here, because the second call meets the closing bracket.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
            throw new JsonException("A point is written as [x, z] with two finite numbers.");
        reader.Read();
        return value;
    }
}
