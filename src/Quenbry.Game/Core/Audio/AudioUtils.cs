namespace Com.Tarvosk.Audio;

/// <summary>Shortcuts to the <see cref="Audio.AudioManager"/>. Where there is none, as in a view shown on its own, they are silent.</summary>
public static class AudioUtils
{
    public static AudioManager AudioManager => GameEngine.GetService<AudioManager>();

    /// <summary>A unique sound is not started while it is already playing.</summary>
    public static void PlayClip(string? audioVoId, bool isUnique = false)
    {
        if (audioVoId != null && ServiceLocator.Global.Has<AudioManager>())
            AudioManager.Play(audioVoId, isUnique);
    }

    public static void StopClip(string? audioVoId)
    {
        if (audioVoId != null && ServiceLocator.Global.Has<AudioManager>())
            AudioManager.Stop(audioVoId);
    }

    /// <summary>Starts the game's music in place of any other, unless it is playing already.</summary>
    public static void EnsureMusic()
    {
        if (AudioManager.IsPlaying(AudioManifest.Music))
            return;

        AudioManager.StopAllMusic();
        PlayClip(AudioManifest.Music, isUnique: true);
    }

    public static void FadeAudio(SoundChannel? src, float endValue, float duration, float delay = 0)
    {
        if (src is { IsAlive: true })
            Tween.Value(src, src.Volume, endValue, duration, volume => src.Volume = volume).Delayed(delay);
    }

    public static void PlayDefaultButtonClick() => PlayClip(AudioManifest.Button, isUnique: true);

    public static void PlayDefaultCloseClick() => PlayClip(AudioManifest.Close, isUnique: true);
}
