using NVorbis;

namespace Quenbry.Engine;

/// <summary>
/// A mono or stereo sound at <see cref="Mixer.SampleRate"/>. Loading reads only its length. The samples are decoded
/// off the main thread when a device first needs them, and can be played while the rest is still on its way.
/// </summary>
public sealed class SoundClip : IPreparable
{
    const int FramesPerRead = 4096;

    VorbisReader? undecoded;
    short[] samples = [];
    volatile int decodedFrames;

    SoundClip(VorbisReader reader)
    {
        undecoded = reader;
        Channels = reader.Channels;
        Frames = (int)reader.TotalSamples;
    }

    internal SoundClip(short[] mono)
    {
        samples = mono;
        Channels = 1;
        Frames = decodedFrames = mono.Length;
    }

    public int Channels { get; }

    public int Frames { get; }

    public float Seconds => (float)Frames / Mixer.SampleRate;

    /// <summary>The interleaved samples that are ready so far.</summary>
    internal ReadOnlySpan<short> Decoded
    {
        get
        {
            // The count is read first: the decoder publishes it last.
            var count = decodedFrames * Channels;
            return samples.AsSpan(0, count);
        }
    }

    /// <exception cref="InvalidDataException">The file is not Ogg Vorbis that the mixer can play.</exception>
    public static SoundClip Load(string path)
    {
        var file = new MemoryStream(File.ReadAllBytes(path));
        SoundClip clip;
        int sampleRate;
        try
        {
            var reader = new VorbisReader(file);
            (clip, sampleRate) = (new(reader), reader.SampleRate);
        }
        catch (Exception failure)
        {
            throw new InvalidDataException($"{path} is not Ogg Vorbis.", failure);
        }

        return sampleRate == Mixer.SampleRate && clip is { Channels: 1 or 2, Frames: > 0 }
            ? clip
            : throw new InvalidDataException($"{path} must hold mono or stereo sound at {Mixer.SampleRate} Hz.");
    }

    void IPreparable.Prepare() => Decode();

    internal void DecodeInBackground()
    {
        if (undecoded is not null)
            Workers.Run(Decode);
    }

    internal void Decode()
    {
        using var reader = Interlocked.Exchange(ref undecoded, null);
        if (reader is null)
            return;

        samples = new short[Frames * Channels];
        var chunk = new float[FramesPerRead * Channels];
        var written = 0;
        try
        {
            while (written < samples.Length && reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, samples.Length - written)) is > 0 and var count)
            {
                for (var i = 0; i < count; i++)
                    samples[written++] = (short)(chunk[i] * short.MaxValue);
                decodedFrames = written / Channels;
            }
        }
        finally
        {
            // The rest of a damaged file is silence, so that whoever plays it still reaches the end.
            decodedFrames = Frames;
        }
    }
}
