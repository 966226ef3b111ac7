using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a count of the saved game only when it is a whole number within its type. The game writes nothing else, so
/// anything else is damage, and fails the reading as such: the default conversion would round 5.5, read true as 1, and
/// throw an overflow for a number beyond the type. A whole number in another form, as 5.0, 1e1 or "5", stands for itself.
/// It takes a number with a fraction or an exponent only by the digits that <see cref="SaveTextReader"/> gives as
/// written: any parsed form of it may have rounded 4.99999999999999999999999999999999 to 5 already.
/// </summary>
public sealed partial class WholeNumberReader : SaveValueReader
{
    /// <summary>A power of ten beyond every long: an exponent past it makes no count that fits, whatever the digits.</summary>
    const int Beyond = 40;

    public override bool CanConvert(Type objectType) => objectType == typeof(int) || objectType == typeof(long);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var isInt = objectType == typeof(int);
        var written = (reader as SaveTextReader)?.WrittenNumber;
        if (WholeNumber(reader.TokenType, reader.Value, written) is not { } number || number < (isInt ? int.MinValue : long.MinValue) || number > (isInt ? int.MaxValue : long.MaxValue))
            throw Refused(reader, written ?? reader.Value, "not a whole number that fits it");

        return isInt ? (int)number : (object)(long)number;
    }

    static BigInteger? WholeNumber(JsonToken token, object? value, string? written) => (token, value) switch
    {
        (JsonToken.Integer, long number) => number,
        (JsonToken.Integer, BigInteger number) => number,
        (JsonToken.Float, _) when written is not null => WholeNumber(written),
        (JsonToken.String, string text) when BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        _ => null,
    };

    /// <summary>The whole number that a JSON number's digits stand for exactly, or null when they stand for none.</summary>
    static BigInteger? WholeNumber(string written)
    {
        if (JsonNumber().Match(written) is not { Success: true } parts)
            return null;

        var (whole, fraction, exponentText) = (parts.Groups["whole"].Value, parts.Groups["fraction"].Value, parts.Groups["exponent"].Value);
        var digits = BigInteger.Parse(whole + fraction, NumberStyles.None, CultureInfo.InvariantCulture);
        if (digits.IsZero)
            return BigInteger.Zero;

        var sign = parts.Groups["minus"].Success ? BigInteger.MinusOne : BigInteger.One;
        var exponent = exponentText == "" ? 0
            : int.TryParse(exponentText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stated) ? Math.Clamp(stated, -int.MaxValue / 2, int.MaxValue / 2)
            : exponentText.StartsWith('-') ? -int.MaxValue / 2 : int.MaxValue / 2;
        var scale = (long)exponent - fraction.Length;
        if (scale >= 0)
            return sign * digits * BigInteger.Pow(10, (int)Math.Min(scale, Beyond));

        // Digits of no more places than the fraction's are none but zero, which has been taken: what is left is a fraction.
        if (-scale >= whole.Length + fraction.Length)
            return null;
        var quotient = BigInteger.DivRem(digits, BigInteger.Pow(10, (int)-scale), out var rest);
        return rest.IsZero ? sign * quotient : null;
    }

    [GeneratedRegex(@"^(?<minus>-)?(?<whole>[0-9]+)(?:\.(?<fraction>[0-9]+))?(?:[eE](?<exponent>[-+]?[0-9]+))?$", RegexOptions.CultureInvariant)]
    private static partial Regex JsonNumber();
}
