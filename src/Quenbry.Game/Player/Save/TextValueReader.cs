using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a text of the saved game only when it is written as text, or as null, as the game writes it. The default
/// conversion would read 5 and true as the texts "5" and "true": an id that names nothing, as a chest that grants less.
/// </summary>
public sealed class TextValueReader : SaveValueReader
{
    public override bool CanConvert(Type objectType) => objectType == typeof(string);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.String => reader.Value,
            JsonToken.Null => null,
            _ => throw Refused(reader, reader.Value, "no text"),
        };
}
