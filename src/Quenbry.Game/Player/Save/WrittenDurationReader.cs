using System.Globalization;
using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a duration of the saved game only as the game writes it: [days.]hh:mm:ss, in whole seconds, as every window
/// that the game opens is. The default conversion would read "1" as a day, and take "1:00:00" and "00:00:00.5".
/// </summary>
public sealed class WrittenDurationReader : SaveValueReader
{
    public override bool CanConvert(Type objectType) => objectType == typeof(TimeSpan);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader is { TokenType: JsonToken.String, Value: string text }
        && TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out var duration)
        && duration.ToString("c", CultureInfo.InvariantCulture) == text
        && duration.Ticks % TimeSpan.TicksPerSecond == 0
            ? duration
            : throw Refused(reader, reader.Value, "not a duration as the game writes it");
}
