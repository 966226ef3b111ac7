using System.Globalization;
using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a date of the saved game only in the form that the game writes, as the instant that is written, whatever the
/// machine's time zone. The game's writer gives a date and a time with up to seven digits of a second, then "Z", no
/// zone for the minimum date, or an offset for a date of the machine's zone; a date with an offset is read in UTC, as
/// it would else be the machine's own time, hours off, once it is set beside the clock. A date of no zone stays one,
/// so that it is written back as it came. Anything else, as "12:00" or "5/6", was never a date of the game.
/// </summary>
public sealed class WrittenDateReader : SaveValueReader
{
    /// <summary>The writer drops the trailing zeros of a second's fraction, and its point with them: none to seven digits.</summary>
    static readonly string[] Forms =
        ["yyyy-MM-ddTHH:mm:ssK", .. Enumerable.Range(1, 7).Select(digits => $"yyyy-MM-ddTHH:mm:ss.{new string('f', digits)}K")];

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader is { TokenType: JsonToken.String, Value: string text }
        && DateTime.TryParseExact(text, Forms, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : throw Refused(reader, reader.Value, "not a date as the game writes it");
}
