using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads one kind of value of the saved game only in the form that the game writes, and fails the reading on any other,
/// so that the save is taken as damaged and its backup played. It only reads: the game writes its own values.
/// </summary>
public abstract class SaveValueReader : JsonConverter
{
    public sealed override bool CanWrite => false;

    public sealed override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    /// <summary>The failure of a member that holds <paramref name="held"/>, which is not <paramref name="what"/>.</summary>
    protected static JsonSerializationException Refused(JsonReader reader, object? held, string what) =>
        new($"{reader.Path} holds {held ?? "null"}, which is {what}");
}
