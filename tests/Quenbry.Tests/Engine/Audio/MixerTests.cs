/*
 * Plays sounds through the static Mixer and checks the samples it renders, with no audio device.
 * Steady starts a constant tone and Render pulls the next stretch of output, so a test moves time
 * on by the number of frames it asks for. Mixer state is shared, so Dispose resets it after each
 * test to keep sounds and group levels from leaking into the next.
 */
namespace Quenbry.Tests.Engine;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Frames in one millisecond, so the tests can state lengths of time whatever the sample rate
    /// is.
    /// </summary>
    const int Millisecond = Mixer.SampleRate / 1000;

    public void Dispose() => Mixer.Reset();

    [Fact]
    public void A_loop_repeats_sample_for_sample_across_buffers_and_a_plain_sound_ends()
    {
        var ramp = new SoundClip([1000, 2000, 3000]);
        var (loop, once) = (new SoundChannel { Clip = ramp, Loop = true }, new SoundChannel { Clip = ramp });
        loop.Play();
        once.Play();

        // The break after two frames falls inside the three-sample clip, so both channels must
        // keep their position between buffers. Together they give 2, 4, 6; then the plain sound
        // has ended and the loop goes on alone with 1, 2, 3, 1.
        float[] heard = [.. Render(2), .. Render(5)];

        Assert.Equal([2, 4, 6, 1, 2, 3, 1], heard.Select(sample => (int)MathF.Round(sample * short.MaxValue / 1000)));
        Assert.Equal((true, false), (loop.IsPlaying, once.IsPlaying));
    }

    [Fact]
    public void Levels_multiply_and_a_muted_group_is_wholly_silent_while_its_sounds_run_on()
    {
        var music = Steady(0.5f, Mixer.Group("MUSIC"));
        Steady(0.1f, Mixer.Group("FX"));

        music.Volume = 0.8f;
        Mixer.Group("MUSIC").Decibels = -20;
        // Minus 20 decibels is a factor of 0.1, so the music gives 0.5 × 0.8 × 0.1 = 0.04, and the
        // 0.1 from the other group makes 0.14. Reading the last frame leaves time for the level to
        // settle.
        Assert.Equal(0.14f, Render(20 * Millisecond)[^1], 0.001f);

        Mixer.Group("MUSIC").Decibels = Mixer.Group("FX").Decibels = MixerGroup.Silence;
        Render(20 * Millisecond);
        // Started after the mute, so a new sound must be silent from its first sample.
        Steady(0.5f, Mixer.Group("FX"));
        Assert.All(Render(20 * Millisecond), sample => Assert.Equal(0, sample));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_stopped_sound_fades_out_instead_of_clicking()
    {
        var channel = Steady(0.9f);
        // One frame from before the stop is kept, so the check on steps also covers the join. A
        // drop from 0.9 straight to 0 would far exceed the 0.01 allowed between neighbouring
        // samples.
        var before = Render(1);

        channel.Stop();
        Assert.False(channel.IsPlaying);
        float[] heard = [.. before, .. Render(20 * Millisecond)];

        Assert.InRange(heard.Zip(heard[1..], (a, b) => a - b).Max(), 0, 0.01f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void A_crowd_of_sounds_never_clips_and_the_level_comes_back_after_it()
    {
        Steady(0.5f);
        var crowd = Enumerable.Range(0, 12).Select(_ => Steady(0.9f)).ToList();
        // The plain sum would be 0.5 + 12 × 0.9 = 11.3, yet the output must stay within 1 from the
        // first sample, without sinking below 0.9.
        Assert.All(Render(50 * Millisecond), sample => Assert.InRange(sample, 0.9f, 1));

        crowd.ForEach(channel => channel.Stop());
        Assert.Equal(0.5f, Render(Mixer.SampleRate)[^1], 0.001f);
    }

    [Fact]
    public void Without_a_device_sounds_take_their_time_as_frames_pass()
    {
        var second = new SoundClip(new short[Mixer.SampleRate]);
        var (loop, once) = (new SoundChannel { Clip = second, Loop = true }, new SoundChannel { Clip = second });
        loop.Play();
        once.Play();

        // Nothing is rendered here; EndFrame alone moves the sounds on. After 59 of 60 frames the
        // one-second clip is still playing, and the sixtieth ends it.
        for (var frame = 0; frame < 59; frame++)
            Mixer.EndFrame(1 / 60f);
        Assert.True(once.IsPlaying);

        Mixer.EndFrame(1 / 60f);
        Assert.Equal((true, false), (loop.IsPlaying, once.IsPlaying));
    }

    [Fact]
    public void A_sound_waits_for_its_samples_and_then_plays_from_the_start()
    {
        var clip = SoundClip.Load(Path.Combine(AppContext.BaseDirectory, "content", "audio", "Button.ogg"));
        var channel = new SoundChannel { Clip = clip };
        channel.Play();
        // A full clip length passes in silence before decoding and must not use up the sound.
        // After Decode the same length plays it from its start to its end.
        Assert.All(Render(clip.Frames), sample => Assert.Equal(0, sample));
        Assert.True(channel.IsPlaying);

        clip.Decode();

        Assert.Contains(Render(clip.Frames)[..(20 * Millisecond)], sample => sample > 0.05f);
        Assert.False(channel.IsPlaying);
    }

    /// <summary>
    /// A looped clip of one sample gives a constant level, so what the tests measure comes from the
    /// mixing alone.
    /// </summary>
    static SoundChannel Steady(float level, MixerGroup? group = null)
    {
        var channel = new SoundChannel { Clip = new([(short)(level * short.MaxValue)]), Loop = true, Group = group };
        channel.Play();
        return channel;
    }

    /// <summary>
    /// Output is interleaved in stereo, two floats to a frame. Keeping the odd indexes returns one
    /// channel, one value per frame.
    /// </summary>
    static float[] Render(int frames)
    {
        var stereo = new float[frames * 2];
        Mixer.Render(stereo);
        return [.. stereo.Where((_, index) => index % 2 == 1)];
    }
}
