namespace Quenbry.Engine;

/// <summary>Plays one clip at a time, and falls silent when it is switched off or destroyed.</summary>
public sealed class SoundChannel : Component
{
    Voice? voice;

    /// <summary>Read by the next <see cref="Play"/>, as are <see cref="Group"/> and <see cref="Loop"/>.</summary>
    public SoundClip? Clip { get; set; }

    public MixerGroup? Group { get; set; }

    public bool Loop { get; set; }

    /// <summary>A plain factor, 1 for the clip as it is. It also changes a sound that is playing.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => voice is { IsPlaying: true };

    /// <summary>Plays the clip from its start, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        voice = new(Clip) { Group = Group, Loop = Loop, Volume = Volume };
        Mixer.Play(voice);
    }

    public void Stop() => voice?.Stop();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
