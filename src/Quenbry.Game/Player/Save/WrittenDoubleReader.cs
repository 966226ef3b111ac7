using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads a double of the saved game from the digits of the decimal that the reading holds, so that it is the double
/// that was written: a decimal's own conversion can miss a double of 17 digits by its last place. Every other form is
/// read as the default conversion reads it.
/// </summary>
public sealed class WrittenDoubleReader : JsonConverter
{
    static readonly JsonSerializer Default = JsonSerializer.CreateDefault();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(double);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (token is JValue { Value: decimal written })
            token = new JValue(double.Parse(written.ToString(CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture));
        return token.ToObject(objectType, Default);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
