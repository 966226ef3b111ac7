namespace Quenbry.Tests.Engine;

public class HostFacilitiesTests
{
    [Fact]
    public void Requests_workers_and_sounds_move_on_with_the_frames()
    {
        using var server = new LoopbackServer(_ => Reply.Ok("hello"));
        using var host = new HeadlessHost(network: server.Network);
        var sound = Scenes.Add(new SoundChannel { Clip = Catalogue.Load<SoundClip>("audio/Button") });
        var hasWorked = false;

        sound.Play();
        Workers.Run(() => hasWorked = true);
        var call = Http.Get(server.Url);
        Assert.False(hasWorked || call.IsDone);

        host.Step();
        Assert.Equal((true, "hello", true), (hasWorked, call.Text, sound.IsPlaying));
        host.StepUntil(() => !sound.IsPlaying, maxSeconds: 1);
    }

    [Fact]
    public void Of_one_host_only_the_preferences_reach_the_next()
    {
        using var folder = new TempFolder();
        var hasWorked = false;
        using (new HeadlessHost(folder.Path))
        {
            Preferences.SetInt("never saved", 7);
            Mixer.Group("FX").Decibels = MixerGroup.Silence;
            Workers.Run(() => hasWorked = true);
        }

        using var next = new HeadlessHost(folder.Path);
        next.Step();

        Assert.Equal((7, 0f, false), (Preferences.GetInt("never saved"), Mixer.Group("FX").Decibels, hasWorked));
    }
}
