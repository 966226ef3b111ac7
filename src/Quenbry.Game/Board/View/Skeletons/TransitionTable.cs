using System.Runtime.CompilerServices;

namespace Com.Tarvosk.BlockPuzzle.Components;

public enum ExitType { None, OnComplete, Immediate, Random }

/// <summary>A way out of one animation. An empty condition always holds.</summary>
public sealed record Transition(string Animation, ExitType ExitType, string? Condition, string[] NextAnimations, float MinTime = 0, float MaxTime = 0);

/// <summary>A way out of any of the previous animations, or of every animation when none is listed.</summary>
public sealed record AlwaysTransition(string? Condition, string[] PreviousAnimations, string[] NextAnimations);

/// <summary>How an animation plays. A mix duration of 0 stands for the skeleton's own.</summary>
public sealed record AnimationSetting(string Animation, bool RandomStartTime = false, bool Loop = false, float MixDuration = 0);

/// <summary>The state machine of a skeleton.</summary>
public sealed record TransitionTable(Transition[] Transitions, AlwaysTransition[] AlwaysTransitions, AnimationSetting[] Settings)
{
    static readonly ConditionalWeakTable<SkeletonData, TransitionTable> Tables = [];

    public bool IsEmpty => Transitions.Length == 0 && AlwaysTransitions.Length == 0;

    /// <summary>The table in the skeleton's JSON file, read once.</summary>
    public static TransitionTable Of(SkeletonData skeleton) => Tables.GetValue(skeleton, Read);

    static TransitionTable Read(SkeletonData skeleton)
    {
        var rows = skeleton.Member<Row[]>("transitions") ?? [];
        var always = skeleton.Member<Row[]>("always") ?? [];

        // What a row without "from" leaves: not the targets of always-transitions, so that nothing interrupts a clear.
        string[] states = [.. rows.SelectMany(row => row.To).Prepend(skeleton.StartingAnimation).Distinct()];

        return new(
            [.. rows.SelectMany(row => (row.From ?? states).Select(
                from => new Transition(from, row.Exit ?? ExitType.Immediate, row.When, row.To, row.MinTime, row.MaxTime)))],
            [.. always.Select(row => new AlwaysTransition(row.When, row.From ?? [], row.To))],
            skeleton.Member<AnimationSetting[]>("settings") ?? []);
    }

    sealed record Row(string[]? From, string? When, string[] To, ExitType? Exit, float MinTime, float MaxTime);
}
