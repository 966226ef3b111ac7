namespace Com.Tarvosk.Audio;

/// <summary>One channel of the pool, and what it last played.</summary>
public sealed class AudioClipTracker : Component
{
    public AudioClipTracker() => AudioSource = Node.AddComponent(new SoundChannel());

    public SoundChannel AudioSource { get; }

    public string? AudioId { get; set; }

    public string? AudioType { get; set; }

    protected override void OnCreate() => Scenes.KeepAcrossScenes(Node);
}
