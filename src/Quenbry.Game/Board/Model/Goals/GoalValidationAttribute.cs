namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>How a level may use the stat key that carries this rule.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class GoalValidationAttribute(
    bool allowStatic,
    bool checkStaticCountMatchesBlockCount,
    bool allowDynamic,
    int checkStaticMinNumberOnBoard,
    bool checkForMissingGoal) : Attribute
{
    public bool AllowStatic { get; } = allowStatic;

    /// <summary>The starting board must hold as many blocks as a static goal requires.</summary>
    public bool CheckStaticCountMatchesBlockCount { get; } = checkStaticCountMatchesBlockCount;

    public bool AllowDynamic { get; } = allowDynamic;

    /// <summary>The fewest blocks that a static goal needs on the board, where the count need not match.</summary>
    public int CheckStaticMinNumberOnBoard { get; } = checkStaticMinNumberOnBoard;

    /// <summary>A block on the board of a goal level needs a static goal of its key.</summary>
    public bool CheckForMissingGoal { get; } = checkForMissingGoal;
}

/// <summary>May lie anywhere, and is never a goal.</summary>
public sealed class NeverGoalValidationAttribute() : GoalValidationAttribute(false, false, false, 0, false);

public sealed class LineGoalValidationAttribute() : GoalValidationAttribute(true, false, false, 0, true);

public sealed class PowerGoalValidationAttribute() : GoalValidationAttribute(false, true, false, 1, false);

/// <summary>Counted one for one with the blocks on the starting board.</summary>
public sealed class ObstacleGoalValidationAttribute(bool needsGoal = true) : GoalValidationAttribute(true, true, true, 1, needsGoal);

public sealed class CollectorGoalValidationAttribute() : GoalValidationAttribute(true, false, false, 1, true);

/// <summary>Arrives on shelf shapes, so none need be on the starting board.</summary>
public sealed class PlacableGoalValidationAttribute() : GoalValidationAttribute(true, false, true, 0, false);

/// <summary>Marks an enumeration whose member names are stat keys.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class UsedAsStatKeyAttribute : Attribute;
