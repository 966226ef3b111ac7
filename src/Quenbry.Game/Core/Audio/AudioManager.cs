/*
 * Turns sound rows into playback. Init indexes the mixer groups by name and applies the stored
 * mute switches; after that, Play loads a row's clip and gives it to an idle channel, or to a new
 * one when all are busy. Each channel remembers the id and type it last played, which is how
 * IsPlaying, Stop and StopAllMusic find it. Muting lowers the level of a whole group, so muted
 * sounds keep running. Play by id does nothing until Init has filled the groups.
 */
namespace Com.Tarvosk.Audio;

/// <summary>Plays the configuration's sounds on a growing pool of channels, and keeps the two mute switches.</summary>
public sealed class AudioManager : IService
{
    public const string MUTE_MUSIC_KEY = "AudioManager.MUTE_MUSIC_KEY";
    public const string MUTE_FX_KEY = "AudioManager.MUTE_FX_KEY";
    public const string AUDIO_TYPE_MUSIC = "MUSIC";
    public const string AUDIO_TYPE_FX = "FX";
    public const string AUDIO_TYPE_OTHER = "OTHER";
    public const string VolumePropertyPrefix = "_VOL";
    public const string PlayerMutePropertyPrefix = "Mute_";
    public const float MuteVolumeValue = -80;
    public const float MinVolumeValue = -30;
    public const float MaxVolumeValue = 10;

    readonly List<AudioClipTracker> audioTrackersList = [];
    readonly Dictionary<string, MixerGroup> audioMixerGroups = [];

    /// <summary>
    /// Any stored value other than 1 counts as not muted.
    /// </summary>
    public bool IsMusicMuted => Preferences.GetInt(MUTE_MUSIC_KEY) == 1;

    public bool IsSfxMuted => Preferences.GetInt(MUTE_FX_KEY) == 1;

    // The boot's failure popup has buttons too, and they click before the mixer or any row is known.
    bool IsReady => audioMixerGroups.Count > 0;

    public void Init(AudioMixerInfo mixerInfo)
    {
        PlatformLog.Info("Initiating AudioManager");
        foreach (var group in mixerInfo.MixerGroups)
            audioMixerGroups.TryAdd(group.Name, group);

        // Must follow the loop, because SetVolume reaches only groups that are already in the
        // dictionary.
        ApplyMuteSwitches();
        var rows = GameEngine.Config.CMS_Config.AudioManifestVO;
        // Music rows are left out, so their clips are loaded when they are played.
        Catalogue.LoadAhead<SoundClip>(rows.Where(row => row.DefaultType != AUDIO_TYPE_MUSIC).Select(row => row.Address));
    }

    public void ToggleMuteMusic() => SetMuteSwitch(MUTE_MUSIC_KEY, !IsMusicMuted);

    public void ToggleMuteSfx() => SetMuteSwitch(MUTE_FX_KEY, !IsSfxMuted);

    public void Play(string audioId, bool isUnique = false)
    {
        if (IsReady)
            Play(GameEngine.GetVo<AudioManifestVO>(audioId), isUnique);
    }

    public void Play(AudioManifestVO? audioVo, bool isUnique = false)
    {
        // An id without a row arrives here as null. Uniqueness goes by row id, so two rows that
        // share a clip can still overlap.
        if (audioVo == null || (isUnique && IsPlaying(audioVo.Id)))
            return;

        if (LoadClip(audioVo.Address) is not { } clip)
        {
            Logger.Warn($"Could not find audio clip for AudioVO [{audioVo.Id}] Address[{audioVo.Address}]");
            return;
        }

        // Taken only once the clip is loaded, so a failed load neither adds a channel nor
        // overwrites what an idle one remembers.
        var tracker = TakeChannel();
        tracker.AudioId = audioVo.Id;
        tracker.AudioType = audioVo.DefaultType;

        // A row with an unknown group plays as an effect, so that the player can still mute it.
        var source = tracker.AudioSource;
        source.Group = audioMixerGroups.SafeGetValueOrDefault(audioVo.DefaultType) ?? audioMixerGroups.GetValueOrDefault(AUDIO_TYPE_FX);
        source.Clip = clip;
        source.Loop = audioVo.IsLoop;
        source.Volume = audioVo.Volume;
        source.Play();
    }

    public bool IsPlaying(string? voId) => FindPlaying(voId) != null;

    public void Stop(AudioManifestVO? audioVo) => Stop(audioVo?.Id);

    /// <summary>
    /// Stops the first channel found playing the id; others playing the same sound go on.
    /// </summary>
    public void Stop(string? audioId) => FindPlaying(audioId)?.AudioSource.Stop();

    public void StopAllMusic()
    {
        foreach (var tracker in audioTrackersList.Where(tracker => tracker.AudioType == AUDIO_TYPE_MUSIC))
            tracker.AudioSource.Stop();
    }

    /// <inheritdoc cref="SetVolume"/>
    public void Mute(string channel) => SetVolume(channel, MuteVolumeValue);

    /// <inheritdoc cref="SetVolume"/>
    public void UnMute(string channel) => SetVolume(channel, 0);

    /// <summary><paramref name="channel"/> names a group's level, such as "MUSIC_VOL". Levels are in decibels.</summary>
    public void SetVolume(string channel, float volume)
    {
        foreach (var group in audioMixerGroups.Values.Where(group => group.Name + VolumePropertyPrefix == channel))
            group.Decibels = volume;
    }

    /// <summary>
    /// Emptying the groups also makes IsReady false, so later plays by id are ignored until Init
    /// runs again.
    /// </summary>
    public void DestroyManager()
    {
        audioTrackersList.ForEach(tracker => tracker.Node.Destroy());
        audioTrackersList.Clear();
        audioMixerGroups.Clear();
    }

    // Sounds are started in the middle of moves, which a damaged file must not break off.
    static SoundClip? LoadClip(string address)
    {
        try
        {
            return Catalogue.TryLoad<SoundClip>(address, out var clip) ? clip : null;
        }
        catch (AssetException)
        {
            // Play then handles a damaged file like a missing one, with a warning and no sound.
            return null;
        }
    }

    /// <summary>
    /// The value is stored first, because ApplyMuteSwitches reads both switches back from the
    /// preferences.
    /// </summary>
    void SetMuteSwitch(string key, bool isMuted)
    {
        Preferences.SetInt(key, isMuted ? 1 : 0);
        Preferences.Save();
        ApplyMuteSwitches();
    }

    void ApplyMuteSwitches()
    {
        // Unmuting sets the level to 0 decibels, whatever SetVolume had given the group before.
        SetVolume(AUDIO_TYPE_MUSIC + VolumePropertyPrefix, IsMusicMuted ? MuteVolumeValue : 0);
        SetVolume(AUDIO_TYPE_FX + VolumePropertyPrefix, IsSfxMuted ? MuteVolumeValue : 0);
    }

    /// <summary>
    /// A channel keeps its id after its sound has ended, so the id alone does not show that it is
    /// playing.
    /// </summary>
    AudioClipTracker? FindPlaying(string? audioId) =>
        audioId.HasValue() ? audioTrackersList.Find(tracker => tracker.AudioId == audioId && tracker.AudioSource.IsPlaying) : null;

    AudioClipTracker TakeChannel()
    {
        if (audioTrackersList.Find(static tracker => !tracker.AudioSource.IsPlaying) is { } idle)
            return idle;

        // The count is read before the add, so the first channel ends in _0. Channels stay in the
        // list until DestroyManager, so the pool grows to the largest number needed at once.
        var added = Scenes.Add(new AudioClipTracker().Named($"AudioManager.AudioSource_{audioTrackersList.Count}"));
        audioTrackersList.Add(added);
        return added;
    }
}
