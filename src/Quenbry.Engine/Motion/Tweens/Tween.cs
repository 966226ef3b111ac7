namespace Quenbry.Engine;

/// <summary>An animation that plays from the moment it is made, and ends early when its owner is destroyed.</summary>
public abstract class Tween : IWaitable
{
    /// <summary>The loop count of a tween that never ends by itself.</summary>
    public const int Forever = -1;

    // Frame times do not add up exactly, and nothing should last a frame longer for a rounding error.
    private protected const float Slack = 1e-4f;

    Action? updated, completed, killed;
    Ease ease = Ease.OutQuad;
    float delay;
    int loops = 1, cycle;
    bool yoyo, isPaused, isKilled, isRushing;

    private protected Tween(INode owner)
    {
        Owner = owner.Node;
        Tweens.Add(this);
    }

    /// <summary>Seconds from start to end, with every loop but without the delay.</summary>
    public float Duration => loops == Forever ? float.PositiveInfinity : CycleLength * loops;

    /// <summary>Neither finished nor killed; it may be paused.</summary>
    public bool IsActive => !isKilled && (Parent is null || (!IsComplete && Parent.IsActive));

    public bool IsPlaying => IsActive && !isPaused;

    public bool IsComplete { get; private set; }

    public bool IsDone => !IsActive;

    internal SceneObject Owner { get; }

    /// <summary>The sequence that drives this tween in place of the frame.</summary>
    internal Sequence? Parent { get; set; }

    internal float TotalLength => delay + Duration;

    private protected abstract float CycleLength { get; }

    private protected float Elapsed { get; set; }

    /// <summary>Whether a callback has just paused or killed this tween.</summary>
    private protected bool IsHalted => isKilled || (isPaused && !isRushing);

    public static Tween<float> Value(INode owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, () => from, set, to, seconds, float.Lerp);

    public static Tween<Vector2> Value(INode owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new(owner, () => from, set, to, seconds, Vector2.Lerp);

    public static Tween After(INode owner, float seconds, Action action) =>
        new Sequence(owner).AppendInterval(seconds).OnComplete(action);

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>. A sequence leaves easing to its parts.</summary>
    public Tween Eased(Ease easing)
    {
        ease = easing;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times; with <paramref name="yoyo"/>, every second time backwards.</summary>
    public Tween Looped(int count = Forever, bool yoyo = false)
    {
        (loops, this.yoyo) = (count < 0 ? Forever : Math.Max(count, 1), yoyo);
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        updated += action;
        return this;
    }

    /// <summary>Runs when the end is reached, whether by playing or by <c>Kill(complete: true)</c>.</summary>
    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Runs once however the tween ends: completed, killed, failed, or left without its owner.</summary>
    public Tween OnKill(Action? action)
    {
        killed += action;
        return this;
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Ends the tween where it is or, with <paramref name="complete"/>, at its end with every callback on the way.</summary>
    public void Kill(bool complete = false)
    {
        if (isKilled)
            return;
        if (complete && !isRushing && float.IsFinite(Duration))
        {
            isRushing = true;
            Seek(TotalLength);
        }
        End();
    }

    internal void Advance(float seconds)
    {
        if (!isPaused)
            Seek(Elapsed + seconds);
    }

    /// <summary>Moves to a time counted from before the delay. Only a sequence playing backwards moves it back.</summary>
    internal void Seek(float time)
    {
        if (!Owner.IsAlive)
            End();
        if (isKilled || (IsComplete && time >= TotalLength - Slack))
            return;

        var wasWaiting = Elapsed < delay;
        (Elapsed, IsComplete) = (time, false);
        if (time < delay && wasWaiting)
            return;

        var played = Math.Max(time - delay, 0);
        var isOver = played >= Duration - Slack;
        var target = isOver ? loops - 1 : CycleLength > 0 ? (int)(played / CycleLength) : 0;
        for (cycle = Math.Min(cycle, target); cycle < target; cycle++)
        {
            ShowCycle(CycleLength);
            if (IsHalted)
                return;
            if (!yoyo)
                Show(-1);
        }
        ShowCycle(isOver ? CycleLength : played - cycle * CycleLength);
        if (IsHalted)
            return;

        updated?.Invoke();
        if (isOver && !isKilled)
            Finish();
    }

    /// <summary>Gives everything that the tween changed the value it had before.</summary>
    internal abstract void Restore();

    /// <summary>Shows a moment of one cycle; a negative time rewinds to before its start.</summary>
    private protected abstract void Show(float time);

    private protected virtual void OnEnded() { }

    private protected float Eased(float progress) => ease.Evaluate(progress);

    /// <summary>Returns to the start without callbacks, ready to be played again by a looping sequence.</summary>
    internal void Rewind()
    {
        if (isKilled)
            return;
        (Elapsed, cycle, IsComplete) = (0, 0, false);
        Show(-1);
    }

    void ShowCycle(float time) => Show(yoyo && cycle % 2 == 1 ? CycleLength - time : time);

    void Finish()
    {
        IsComplete = true;
        if (Parent is not null)
        {
            completed?.Invoke();
            return;
        }

        // Inactive first, so that the callback sees a finished tween and cannot end it a second time.
        isKilled = true;
        try
        {
            completed?.Invoke();
        }
        finally
        {
            OnEnded();
            killed?.Invoke();
        }
    }

    void End()
    {
        if (isKilled)
            return;
        isKilled = true;
        OnEnded();
        killed?.Invoke();
    }
}
