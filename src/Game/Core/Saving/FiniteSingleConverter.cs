using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core.Saving;

/// <summary>Reads a float that must be finite, for the same reason as <see cref="FiniteDoubleConverter"/>.</summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetSingle();
        return float.IsFinite(value) ? value : throw new JsonException("A number beyond the range of a float.");
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
