using System.Globalization;
using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a date of the saved game as the instant that is written, whatever the machine's time zone. The game writes
/// "Z", or no zone for the minimum date; a date with an offset is read in UTC, as it would else be the machine's own
/// time, hours off, once it is set beside the clock. A date of no zone stays one, so that it is written back as it came.
/// </summary>
public sealed class WrittenDateReader : SaveValueReader
{
    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader is { TokenType: JsonToken.String, Value: string text }
        && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : throw Refused(reader, reader.Value, "not a date");
}
