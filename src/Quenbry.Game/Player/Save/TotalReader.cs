using System.Numerics;
using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a total of the saved game only when it is a number, as the game writes it. The default conversion would read
/// the text "99999" as the number, and play on with a score that no game of the player made.
/// </summary>
public sealed class TotalReader : SaveValueReader
{
    public override bool CanConvert(Type objectType) => objectType == typeof(double);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.Value switch
        {
            double total when reader.TokenType == JsonToken.Float => total,
            long total when reader.TokenType == JsonToken.Integer => (double)total,

            // An integer beyond a long: a total that large is still a total, and the check of the save weighs it.
            BigInteger total when reader.TokenType == JsonToken.Integer => (double)total,
            _ => throw Refused(reader, reader.Value, "no number"),
        };
}
