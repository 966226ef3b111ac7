/*
 * Exercises the audio, asset and logging services through their public calls, mostly inside a
 * headless game session. Results are read from what the services leave behind: channels in the
 * scene, the preferences file, the mixer, the session's log and the caching report. Where timing
 * matters, the test moves the clock itself. The mute test runs two sessions one after the other
 * over the same folder, and the first must be disposed before the second starts.
 */
namespace Quenbry.Tests.Core;

public class ServiceTests
{
    [Fact]
    public void A_sound_is_found_on_whichever_channel_still_plays_it()
    {
        using var game = new GameSession();
        var audio = AudioUtils.AudioManager;
        audio.Play(AudioManifest.Failed);
        audio.Play(AudioManifest.Failed);
        audio.Play(AudioManifest.Failed, isUnique: true);
        var channels = Scenes.Root.GetComponentsInChildren<AudioClipTracker>().Where(channel => channel.AudioId == AudioManifest.Failed).ToList();
        // Three requests end up on two channels. A single Stop silences only one of them, so the
        // sound still counts as playing until the second Stop.
        Assert.Equal(2, channels.Count);

        audio.Stop(AudioManifest.Failed);
        audio.StopAllMusic();
        Assert.True(audio.IsPlaying(AudioManifest.Failed));
        Assert.False(audio.IsPlaying(AudioManifest.Music));
        audio.Stop(AudioManifest.Failed);

        Assert.DoesNotContain(channels, channel => channel.AudioSource.IsPlaying);
    }

    [Fact]
    public void A_mute_switch_is_saved_at_once_and_silences_its_group_at_the_next_start()
    {
        using var folder = new TempFolder();
        using (new GameSession(folder.Path))
        {
            AudioUtils.AudioManager.ToggleMuteMusic();
            // The file is read while the session is still running, so the setting cannot have been
            // written merely on shutdown.
            Assert.Contains(AudioManager.MUTE_MUSIC_KEY, File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName)));
        }

        using var game = new GameSession(folder.Path);

        // Only the first group is muted; the other two stay at 0 decibels.
        Assert.Equal([AudioManager.MuteVolumeValue, 0, 0], AudioMixerInfo.GroupNames.Select(name => Mixer.Group(name).Decibels));
    }

    [Fact]
    public async Task A_load_that_fails_is_logged_and_answers_nothing_in_every_form()
    {
        using var game = new GameSession();
        game.Expect("[tutorials/FUEArrowUp]");
        var (assets, failures) = (GameEngine.AssetsManager, 0);

        Assert.Null(assets.GetAssetSync<Sprite>("NoSuchRow", () => failures++));
        Assert.Null(assets.GetAssetSync<Sprite>(FUEManager.FUEArrowUpAssetId, () => failures++));
        Assert.Null(await assets.GetAssetAsync<Sprite>(FUEManager.FUEArrowUpAssetId, () => failures++));
        game.Run(assets.LoadAssetWithEnumerator<Sprite>("tutorials/FUEArrowUp", (isLoaded, _) => failures += isLoaded ? 0 : 1));

        // The three callbacks and the enumerator's false result make four failures, but only three
        // of them are logged as errors.
        Assert.Equal(4, failures);
        Assert.Equal(3, game.Log.Count(entry => entry.Kind == LogKind.Error));
    }

    [Fact]
    public void Reading_ahead_goes_by_priority_pauses_after_each_load_and_ends_with_a_release()
    {
        using var game = new GameSession();
        // Lower numbers load first, and equal ones keep the manifest's order: Gem, the unknown
        // row, Ice, Frog, Mole.
        GameSession.Config.CMS_Config.AssetsCachingManifestVO =
            [Row("Tutorial_Ice", 5), Row("NoSuchRow", 2), Row("Tutorial_Gem", 1), Row("Tutorial_Frog", 5), Row("Tutorial_Mole", 9)];
        var assets = new AssetsManager();
        // Loading Ice beforehand makes the reader report it as cached instead of downloading it.
        assets.GetAssetSync<Template>("Tutorial_Ice");

        assets.StartCachingOperation();
        // A second start while the first is running must not read anything twice.
        assets.StartCachingOperation();
        game.StepSeconds(9.5f);
        Assert.Equal(["tutorials/Gem download complete"], Outcomes());
        // This second carries the clock past the pause that follows Gem. Ice and Frog are both
        // reported within it, since a row that is already cached brings no pause of its own.
        game.StepSeconds(1);
        assets.ReleaseAll();
        // Eleven seconds outlast the pause after Frog, so Mole would have appeared had the release
        // not ended the reading.
        game.StepSeconds(11);

        Assert.Equal(["tutorials/Gem download complete", "tutorials/Ice is cached", "tutorials/Frog download complete"], Outcomes());

        static AssetsCachingManifestVO Row(string id, int priority) => new() { Id = id, Priority = priority };

        IEnumerable<string> Outcomes() =>
            assets.CachingReport().Split(Environment.NewLine).Where(line => line.EndsWith("complete") || line.EndsWith("is cached"));
    }

    [Fact]
    public void The_recorder_keeps_the_latest_lines_that_pass_a_loggers_level()
    {
        using var host = new HeadlessHost();
        using var recorder = new PlatformLogRecorder();
        ILogger logger = new PlatformLogger("GapFill", LogLevel.Warn);
        // Writes more lines than the recorder holds, from several threads at once, so that both
        // trimming and locking are put to work.
        Parallel.For(0, PlatformLogRecorder.Capacity + 50, _ => Logger.Trace("filler"));
        host.Clock.Advance(TimeSpan.FromSeconds(2.5));

        logger.Warn("kept");
        logger.Debug("filtered");

        // Trimming may leave the log a little under its capacity, but never over it.
        Assert.InRange(recorder.GetFullLog.Count, PlatformLogRecorder.Capacity - 50, PlatformLogRecorder.Capacity);
        Assert.Equal("Warning^2.5>[GapFill] kept" + Environment.NewLine, recorder.GetFullLog.Last());
    }
}
