namespace Com.Tarvosk.Audio;

/// <summary>The payload that goes with <see cref="BaseVantrelAppEventType.AUDIO_ACTION"/>.</summary>
public sealed record AudioActionData(string Channel, bool Mute);
