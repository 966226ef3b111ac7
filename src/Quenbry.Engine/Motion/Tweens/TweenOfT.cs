namespace Quenbry.Engine;

/// <summary>Takes one value to a target, from whatever it is when the tween begins.</summary>
public class Tween<T>(INode owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) : Tween(owner)
    where T : struct
{
    T? original, start;

    private protected override float CycleLength => Math.Max(seconds, 0);

    /// <summary>Starts from the given value, which is shown at once, even while the tween waits for its turn.</summary>
    public Tween From(T value)
    {
        original ??= get();
        start = value;
        set(value);
        return this;
    }

    internal override void Restore()
    {
        if (original is { } value && Owner.IsAlive)
            set(value);
    }

    private protected override void Show(float time)
    {
        start ??= original ??= get();
        var progress = time < 0 ? 0 : seconds > 0 ? time / seconds : 1;
        set(blend(start.Value, to, Eased(progress)));
    }
}
