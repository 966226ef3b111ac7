namespace Quenbry.Engine;

/// <summary>
/// Sums the playing sounds. A host with a sound device sets <see cref="HasDevice"/> and pulls <see cref="Render"/>;
/// without one, sounds run their course in silence as the frames pass.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const float Ceiling = 0.95f;
    const float LimiterRecoveryStep = 4f / SampleRate;

    static readonly Lock Gate = new();
    static readonly Dictionary<string, MixerGroup> Groups = [];
    static readonly List<Voice> Voices = [];
    static float limiterGain = 1;

    public static bool HasDevice { get; set; }

    /// <summary>The group of that name, made at 0 dB on first use.</summary>
    public static MixerGroup Group(string name) =>
        Groups.TryGetValue(name, out var group) ? group : Groups[name] = new(name);

    /// <summary>Fills the buffer with the next interleaved stereo frames. Called on the device's thread.</summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(stereo);
            DropEnded();
            Limit(stereo);
        }
    }

    internal static void Play(Voice voice)
    {
        if (HasDevice)
            voice.Clip.DecodeInBackground();
        voice.Start();
        lock (Gate)
            Voices.Add(voice);
    }

    internal static void EndFrame(float seconds)
    {
        if (HasDevice)
            return;

        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.Skip((int)MathF.Round(seconds * SampleRate));
            DropEnded();
        }
    }

    internal static void Reset()
    {
        Groups.Clear();
        lock (Gate)
        {
            Voices.ForEach(voice => voice.Stop());
            Voices.Clear();
            limiterGain = 1;
        }
    }

    static void DropEnded() => Voices.RemoveAll(static voice => voice.HasEnded);

    // Many sounds at once can sum past full scale; the mix is turned down for that moment rather than clipped.
    static void Limit(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            limiterGain = Math.Min(limiterGain + LimiterRecoveryStep, Ceiling / Math.Max(peak, Ceiling));
            stereo[i] *= limiterGain;
            stereo[i + 1] *= limiterGain;
        }
    }
}
