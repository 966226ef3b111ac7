using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a count of the saved game only when it is an integer within its type, as the game writes it, and fails the
/// reading on anything else: the default conversion would round 5.5, read true as 1 and "5" as 5, and throw an overflow
/// for a number beyond the type. A whole number in another form, as 5.0 or 1e1, was written by no version of the game.
/// </summary>
public sealed class WholeNumberReader : SaveValueReader
{
    public override bool CanConvert(Type objectType) => objectType == typeof(int) || objectType == typeof(long);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        (reader.TokenType, reader.Value, objectType == typeof(int)) switch
        {
            (JsonToken.Integer, long number, false) => (object)number,
            (JsonToken.Integer, long number and >= int.MinValue and <= int.MaxValue, true) => (int)number,
            _ => throw Refused(reader, reader.Value, "not a whole number that fits it"),
        };
}
