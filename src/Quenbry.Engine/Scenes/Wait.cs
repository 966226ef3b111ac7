namespace Quenbry.Engine;

/// <summary>What a routine yields to wait for something other than the next frame.</summary>
public static class Wait
{
    /// <summary>Frame times do not add up exactly; without slack, a wait of whole frames could take one more.</summary>
    const double Slack = 1e-5;

    /// <summary>Goes on after this frame's updates, routines and motion.</summary>
    public static IWaitable EndOfFrame { get; } = new Condition(() => true);

    /// <summary>Counts from this call, and lasts at least until the next frame.</summary>
    public static IWaitable Seconds(float seconds) => new Deadline(Time.Precise + seconds - Slack, Time.Frame);

    /// <summary>Goes straight on if the condition holds already.</summary>
    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    public static IWaitable While(Func<bool> condition) => new Condition(() => !condition());

    sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }

    sealed class Deadline(double time, int frame) : IWaitable
    {
        public bool IsDone => Time.Frame > frame && Time.Precise >= time;
    }
}
