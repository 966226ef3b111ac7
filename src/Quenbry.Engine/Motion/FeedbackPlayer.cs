namespace Quenbry.Engine;

/// <summary>Plays an effect that can be paused half way, replayed and undone. <c>effect</c> builds it anew for each play.</summary>
public sealed class FeedbackPlayer(Func<Tween> effect) : Component
{
    Tween? current;

    /// <summary>Raised when the effect has played to its end, but not when it is stopped.</summary>
    public event Action? Completed;

    public bool PlaysOnCreate { get; init; }

    public bool IsPlaying => current is { IsPlaying: true };

    public void Play()
    {
        Stop();
        current = effect().OnComplete(() => Completed?.Invoke());
    }

    /// <summary>Called from a callback of the effect, it halts the effect at exactly that moment.</summary>
    public void Pause() => current?.Pause();

    public void Resume() => current?.Resume();

    public void Stop() => current?.Kill();

    /// <summary>Gives what the last play changed the values it had before.</summary>
    public void RestoreInitialValues()
    {
        current?.Restore();
        if (current is { IsActive: false })
            current = null;
    }

    public void Reset()
    {
        Stop();
        RestoreInitialValues();
    }

    protected override void OnCreate()
    {
        if (PlaysOnCreate)
            Play();
    }

    protected override void OnDestroy() => Stop();
}
