/*
 * Keeps at most one wait running: when it ends, the trigger is set on the object's animator, and
 * the animation's closing call to AnimationComplete draws the next random wait. Enabling the
 * component starts the cycle with the initial delay, and Populate restarts it with new settings.
 * Without that closing call, the cycle ends after one shot.
 */
namespace Com.Tarvosk.Utils.Animation;

/// <summary>Fires an animator trigger at random intervals. The animation must end by calling <see cref="AnimationComplete"/>.</summary>
public sealed class AnimationAutomatedTrigger(
    string animatorTrigger = "", float initialDelay = 0, float minTime = 0, float maxTime = 1, bool startAutomatically = true) : Component
{
    Routine? waiting;

    public void Populate(float delay) => Populate(delay, minTime, maxTime, animatorTrigger);

    public void Populate(float delay, float shortest, float longest, string trigger)
    {
        (initialDelay, minTime, maxTime, animatorTrigger) = (delay, shortest, longest, trigger);
        StartWait(delay);
    }

    public void AnimationComplete() => StartWait(Dice.Range(minTime, maxTime));

    protected override void OnEnable()
    {
        if (startAutomatically)
            StartWait(initialDelay);
    }

    protected override void OnDisable() => waiting?.Stop();

    void StartWait(float seconds)
    {
        // Populate may be called while the object is inactive. The new settings are kept, and
        // OnEnable starts the wait later if startAutomatically is set.
        if (!IsAlive || !Node.IsActiveInScene)
            return;
        waiting?.Stop();
        waiting = StartRoutine(TriggerAfter(seconds));
    }

    IEnumerator TriggerAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (Node.GetComponent<Animator>() is { } animator)
        {
            animator.SetTrigger(animatorTrigger);
            yield break;
        }

        DebugHelpers.ComponentRequirement(this, DebugHelpers.Type.Warning, nameof(Animator), disableComponent: true);
        Enabled = false;
    }
}
