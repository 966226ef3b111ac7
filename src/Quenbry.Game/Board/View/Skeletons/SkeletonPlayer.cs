/*
 * Moves a skeleton from animation to animation by the rules of a transition table. Once ready,
 * Step runs on game updates and tries always-transitions, exits on completion, immediate exits and
 * the countdown to a random exit, in that order, stopping at the first that matches. Completion
 * events are only queued as they arrive; Step uses the queue to choose an exit, then hands it to
 * the view and empties it. Lookups go by CurrentAnimation, which changes only in Play.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Runs a skeleton as a state machine of animations, so that its view only has to answer conditions.</summary>
public sealed class SkeletonPlayer(SkeletonGraphic skeletonGraphic, ISkeletonView? conditionSource, TransitionTable? transitions = null)
    : BaseGameComponent
{
    /// <summary>
    /// Too large for a frame's time to alter: the subtraction rounds back to the same float, so a
    /// timer holding this does not run out.
    /// </summary>
    const float Never = float.MaxValue;

    readonly TransitionTable table = transitions ?? TransitionTable.Of(skeletonGraphic.Data);
    readonly List<TrackEntry> completedAnimationsToProcess = [];
    float randomTransitionTimer = Never;
    /// <summary>
    /// The always-transition taken last, skipped while it stays here so that a condition that
    /// remains true does not restart its animation every frame. An ordinary transition clears it,
    /// and another always-transition replaces it.
    /// </summary>
    AlwaysTransition? activeAlwaysTransition;

    public string CurrentAnimation { get; private set; } = skeletonGraphic.Current.Animation.Name;

    public static bool HasTransitions(SkeletonData skeleton) => !TransitionTable.Of(skeleton).IsEmpty;

    protected override void OnComponentReady()
    {
        if (table.IsEmpty)
        {
            Logger.Warn($"No skeleton graphic or transitions set on {Node.Name} {nameof(SkeletonPlayer)}");
            return;
        }

        // The starting animation did not go through Play, so its random times are drawn here.
        TrySetRandomTrackTime(skeletonGraphic.Current);
        TrySetRandomExitTime();
        skeletonGraphic.Completed += OnSkeletonAnimationComplete;
        skeletonGraphic.EventRaised += OnEvent;
        AddGameUpdateListener(Step);
    }

    protected override void PreDestroy()
    {
        skeletonGraphic.Completed -= OnSkeletonAnimationComplete;
        skeletonGraphic.EventRaised -= OnEvent;
    }

    void OnEvent(TrackEntry trackEntry, SkeletonEvent e) => conditionSource?.ProcessSkeletonEvent(trackEntry, e);

    void OnSkeletonAnimationComplete(TrackEntry trackEntry)
    {
        // The end of a lap is not the end of a looping animation.
        if (!trackEntry.Loop)
            completedAnimationsToProcess.Add(trackEntry);
    }

    // Runs every frame for every block on the board, hence plain loops on this path.
    void Step()
    {
        if (!TryAlwaysTransitions() && !TryOnCompleteTransitions() && !TryTransitions(ExitType.Immediate))
            CountDownRandomExit();

        // Told after the transitions, so CurrentAnimation may already name the successor of the
        // completed entry.
        foreach (var entry in completedAnimationsToProcess)
            conditionSource?.ProcessSkeletonAnimationComplete(entry);
        completedAnimationsToProcess.Clear();
    }

    bool TryAlwaysTransitions()
    {
        foreach (var transition in table.AlwaysTransitions)
        {
            if (transition == activeAlwaysTransition || !CheckCondition(transition.Condition))
                continue;
            if (transition.PreviousAnimations.Length > 0 && !transition.PreviousAnimations.Contains(CurrentAnimation))
                continue;

            var next = Dice.Pick(transition.NextAnimations);
            if (next != CurrentAnimation)
                Play(next);
            else
                Logger.Warn("Somehow attempting to play the same animation from an always transition. This shouldn't happen.");
            // Set even when nothing was played, or the same row would match again on the next
            // step.
            activeAlwaysTransition = transition;
            return true;
        }
        return false;
    }

    bool TryOnCompleteTransitions()
    {
        foreach (var entry in completedAnimationsToProcess)
        {
            // A queued entry may belong to an animation already replaced. One match settles it, as
            // the search depends on the current animation and not on the entry.
            if (entry.Animation.Name == CurrentAnimation)
                return TryTransitions(ExitType.OnComplete);
        }
        return false;
    }

    bool TryTransitions(ExitType exitType)
    {
        foreach (var transition in table.Transitions)
        {
            if (!LeavesCurrent(transition, exitType) || !CheckCondition(transition.Condition))
                continue;
            PerformTransition(transition);
            return true;
        }
        return false;
    }

    void CountDownRandomExit()
    {
        randomTransitionTimer -= Time.Delta;
        // With 0.01 left, a frame of 0.016 gives -0.006 and the exit is due; exactly 0 waits
        // another frame.
        if (randomTransitionTimer >= 0)
            return;

        if (FindRandomExit() is not { } transition)
        {
            Logger.Warn("Unable to find which transition started the random timer after it expired.");
            return;
        }
        PerformTransition(transition);
        randomTransitionTimer = Never;
    }

    void PerformTransition(Transition transition)
    {
        if (transition.NextAnimations.Length == 0)
        {
            Logger.Warn($"{transition.Animation} transition has an empty next animation list.");
            return;
        }
        activeAlwaysTransition = null;
        Play(Dice.Pick(transition.NextAnimations));
    }

    void Play(string animation)
    {
        // Must come first, as FindSetting filters by the current animation.
        CurrentAnimation = animation;
        var entry = skeletonGraphic.Play(animation, FindSetting(_ => true)?.Loop ?? false);
        // Looked up apart from the loop flag, which comes from the animation's first row: a
        // looping row with mix 0 followed by one with mix 0.2 gives a loop mixed over 0.2.
        entry.MixDuration = FindSetting(setting => setting.MixDuration > 0)?.MixDuration ?? skeletonGraphic.Data.DefaultMix;
        TrySetRandomTrackTime(entry);
        TrySetRandomExitTime();
    }

    void TrySetRandomTrackTime(TrackEntry entry)
    {
        if (FindSetting(setting => setting.RandomStartTime) is not null)
            entry.TrackTime = Dice.Range(0, entry.Animation.Duration);
    }

    void TrySetRandomExitTime() => randomTransitionTimer = FindRandomExit() is { } exit ? Dice.Range(exit.MinTime, exit.MaxTime) : Never;

    /// <summary>
    /// Without a view, only empty conditions hold.
    /// </summary>
    bool CheckCondition(string? condition) => string.IsNullOrEmpty(condition) || (conditionSource?.GetCondition(condition) ?? false);

    bool LeavesCurrent(Transition transition, ExitType exitType) => transition.ExitType == exitType && transition.Animation == CurrentAnimation;

    Transition? FindRandomExit() => Array.Find(table.Transitions, transition => LeavesCurrent(transition, ExitType.Random));

    AnimationSetting? FindSetting(Predicate<AnimationSetting> wanted) =>
        Array.Find(table.Settings, setting => setting.Animation == CurrentAnimation && wanted(setting));
}
