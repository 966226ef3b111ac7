namespace Quenbry.Engine;

/// <summary>
/// Lets a view ask for its animations by name while its layout says what they look like.
/// Each boolean is a machine of two states, and the triggers together are one more.
/// </summary>
/// <example><code>
/// new Animator()
///     .OnBool("IsOn", on => knob.TweenAnchoredPosition(on ? Right : Left, 0.2f))
///     .OnTrigger("Pop", () => label.PunchScale(0.2f, 0.25f))
/// </code></example>
public sealed class Animator : Component
{
    readonly Dictionary<string, Func<Tween?>> triggers = [];
    readonly Dictionary<string, Switch> switches = [];
    readonly Dictionary<string, int> integers = [];
    Tween? triggered;
    bool hasStarted;

    public Animator OnTrigger(string name, Func<Tween?> play)
    {
        triggers[name] = play;
        return this;
    }

    public Animator OnBool(string name, Func<bool, Tween?> play)
    {
        SwitchFor(name).Play = play;
        return this;
    }

    /// <summary>Completes the previous trigger's animation, so that none of its callbacks is lost, then plays this one's.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.TryGetValue(name, out var play))
            return;
        triggered?.Kill(complete: true);
        triggered = play();
    }

    /// <summary>Animates to the state. Before the first frame it jumps there, so a screen opens already in its state.</summary>
    public void SetBool(string name, bool value)
    {
        var state = SwitchFor(name);
        if (state.Value == value)
            return;

        state.Value = value;
        state.Running?.Kill();
        state.Running = state.Play?.Invoke(value);
        if (!hasStarted && state.Running is { Duration: < float.PositiveInfinity })
            state.Running.Kill(complete: true);
    }

    public bool GetBool(string name) => switches.GetValueOrDefault(name)?.Value ?? false;

    public void SetInteger(string name, int value) => integers[name] = value;

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    protected override void OnStart() => hasStarted = true;

    Switch SwitchFor(string name) => switches.TryGetValue(name, out var state) ? state : switches[name] = new Switch();

    sealed class Switch
    {
        public Func<bool, Tween?>? Play;
        public Tween? Running;
        public bool? Value;
    }
}
