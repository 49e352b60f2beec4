using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Data.Loading;

/// <summary>
/// Reads an enum only from the exact name of one of its members (any letter case). Numbers and lists of names
/// such as "Common, Rare" are refused: either would quietly give a value the designer did not write.
/// </summary>
internal sealed class NamedEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
    {
        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var names = Enum.GetNames<TEnum>();
            if (reader.TokenType == JsonTokenType.String)
            {
                var text = reader.GetString();
                var name = names.FirstOrDefault(candidate => string.Equals(candidate, text, StringComparison.OrdinalIgnoreCase));
                if (name is not null)
                    return Enum.Parse<TEnum>(name);
            }
            throw new JsonException($"{typeof(TEnum).Name} is written as one of the names {string.Join(", ", names)}.");
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
