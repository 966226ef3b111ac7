using Newtonsoft.Json;

namespace Com.Tarvosk.Gateway;

/// <summary>The JSON form of requests and replies.</summary>
public static class WireJson
{
    // A null reads like a missing member, so the records' texts and lists keep their empty defaults.
    static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>Answers null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string text) where T : class => JsonConvert.DeserializeObject<T>(text, Settings);
}
