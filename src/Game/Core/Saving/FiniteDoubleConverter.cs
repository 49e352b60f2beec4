using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core.Saving;

/// <summary>
/// Reads a double that must be finite: the reader takes a number beyond the double range as infinity,
/// which no save holds and which could never be written again.
/// </summary>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetDouble();
        return double.IsFinite(value) ? value : throw new JsonException("A number beyond the range of a double.");
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
