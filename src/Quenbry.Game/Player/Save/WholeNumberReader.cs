using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a count of the saved game only when it is a whole number within its type. The game writes nothing else, so
/// anything else is damage, and fails the reading as such: the default conversion would round 5.5, read true as 1, and
/// throw an overflow for a number beyond the type. A whole number in another form, as 5.0, 1e1 or "5", stands for itself.
/// It takes a number with a fraction or an exponent only as a decimal, which holds the digits as written: a double has
/// already rounded 4.9999999999999999 to 5.
/// </summary>
public sealed class WholeNumberReader : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(int) || objectType == typeof(long);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var isInt = objectType == typeof(int);
        if (WholeNumber(reader.TokenType, reader.Value) is not { } number || number < (isInt ? int.MinValue : long.MinValue) || number > (isInt ? int.MaxValue : long.MaxValue))
            throw new JsonSerializationException($"{reader.Path} holds {reader.Value ?? "null"}, which is not a whole number that fits it");

        return isInt ? (int)number : (object)(long)number;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    static BigInteger? WholeNumber(JsonToken token, object? value) => (token, value) switch
    {
        (JsonToken.Integer, long number) => number,
        (JsonToken.Integer, BigInteger number) => number,
        (JsonToken.Float, decimal number) when decimal.IsInteger(number) => new BigInteger(number),
        (JsonToken.String, string text) when BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        _ => null,
    };
}
