/*
 * Checks what a host does for the static services around it: it moves requests, workers and sounds
 * on with its frames, resets them for the next host, and quits on a close request unless a holder
 * objects. Tests create their own hosts because some need two in succession.
 */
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
        // Nothing may finish before the host steps, although the work and the request were both
        // started above.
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
            // Nothing saves explicitly and no frame is stepped, so disposing the host has to write
            // the value to the folder. The muted group and the queued work must not carry over:
            // the next host reads 0 decibels and never runs the work.
            Preferences.SetInt("never saved", 7);
            Mixer.Group("FX").Decibels = MixerGroup.Silence;
            Workers.Run(() => hasWorked = true);
        }

        using var next = new HeadlessHost(folder.Path);
        next.Step();

        Assert.Equal((7, 0f, false), (Preferences.GetInt("never saved"), Mixer.Group("FX").Decibels, hasWorked));
    }

    [Theory]
    [InlineData("nobody", true)]
    [InlineData("a screen that lets it pass", true)]
    [InlineData("a screen that holds it", false)]
    [InlineData("a screen that fails", true)]
    public void A_request_to_close_the_window_quits_unless_a_screen_holds_it(string holder, bool quits)
    {
        using var host = new HeadlessHost();
        // The failing holder's exception would otherwise fail the test. The other rows never raise
        // it, and expecting it does them no harm.
        host.Expect("no answer");
        // A holder that returns true keeps the window open. No holder, false or an exception lets
        // it close, so a broken screen cannot trap the player.
        CloseRequests.Holder = holder switch
        {
            "a screen that lets it pass" => () => false,
            "a screen that holds it" => () => true,
            "a screen that fails" => () => throw new InvalidOperationException("no answer"),
            _ => null,
        };

        host.Post(new InputEvent.CloseRequested());

        Assert.Equal(quits, host.HasQuit);
    }

    [Fact]
    public void The_next_host_starts_with_no_holder_of_close_requests()
    {
        // The holder is static and would keep the second host open if it outlived the first.
        using (new HeadlessHost())
            CloseRequests.Holder = () => true;

        using var next = new HeadlessHost();
        next.Post(new InputEvent.CloseRequested());

        Assert.True(next.HasQuit);
    }
}
