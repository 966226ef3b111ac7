using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a flag of the saved game only when it is true or false, as the game writes it. The default conversion would
/// read 1, 0.5 and "true" as true, and a chest's flag grants up to an hour of unlimited lives.
/// </summary>
public sealed class FlagReader : SaveValueReader
{
    public override bool CanConvert(Type objectType) => objectType == typeof(bool);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader is { TokenType: JsonToken.Boolean, Value: bool flag }
            ? flag
            : throw Refused(reader, reader.Value, "neither true nor false");
}
