namespace Quenbry.Engine;

/// <summary>One playing of a clip. The main thread steers it while the sound device's thread reads it.</summary>
sealed class Voice(SoundClip clip)
{
    // A jump in level is heard as a click, so a change of full scale is spread over 10 ms.
    const float GainStep = 100f / Mixer.SampleRate;

    volatile bool isStopped;
    volatile bool hasEnded;
    int position;
    float gain;

    public SoundClip Clip => clip;

    public MixerGroup? Group { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => !isStopped && !hasEnded;

    /// <summary>Whether the last of it has been heard; a stopped voice still fades for a moment.</summary>
    public bool HasEnded => hasEnded;

    float TargetGain => isStopped ? 0 : Math.Max(0, Volume) * (Group?.Gain ?? 1);

    public void Start() => gain = TargetGain;

    public void Stop() => isStopped = true;

    public void Skip(int frames)
    {
        position += frames;
        if (Loop)
            position %= clip.Frames;
        hasEnded = isStopped || position >= clip.Frames;
    }

    public void AddTo(Span<float> stereo)
    {
        var samples = clip.Decoded;
        var channels = clip.Channels;
        var target = TargetGain;
        for (var i = 0; i < stereo.Length && position * channels < samples.Length; i += 2)
        {
            gain = Math.Clamp(target, gain - GainStep, gain + GainStep);
            var scale = gain / short.MaxValue;
            stereo[i] += samples[position * channels] * scale;
            stereo[i + 1] += samples[position * channels + channels - 1] * scale;
            if (++position == clip.Frames && Loop)
                position = 0;
        }
        hasEnded = position >= clip.Frames || (isStopped && gain == 0);
    }
}
