/*
 * Turns a JSON array of names into a list of enum values and back. Reading is strict and stops
 * with a JsonException at the first bad entry, keeping file order and repeats.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>Reads a settings list of enum values written by name ("Fault", "Best"); a number or an unknown name is an error.</summary>
public sealed class EnumNameListConverter<TEnum> : JsonConverter<IReadOnlyList<TEnum>>
    where TEnum : struct, Enum
{
    public override IReadOnlyList<TEnum> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"expected a list of {typeof(TEnum).Name} names");
        }

        var values = new List<TEnum>();
        // Ends with the reader on the closing bracket, where a converter must leave it.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var name = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            // TryParse also takes numeric text, and "1" would pass IsDefined if a member has that
            // value, hence the digit test. An empty string already fails TryParse, so name[0] is
            // not reached for it.
            if (name is null || !Enum.TryParse<TEnum>(name, ignoreCase: false, out var value) || !Enum.IsDefined(value) || char.IsDigit(name[0]))
            {
                throw new JsonException($"'{name ?? reader.TokenType.ToString()}' is not a {typeof(TEnum).Name} name");
            }

            values.Add(value);
        }

        return values;
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<TEnum> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var v in value)
        {
            writer.WriteStringValue(v.ToString());
        }

        writer.WriteEndArray();
    }
}
