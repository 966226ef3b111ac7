/*
 * Ties each colour to a stat key: StatKey is the member's name, so Red counts under "Red", and
 * renaming a member leaves goals with the old text unmatched.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

[UsedAsStatKey]
public enum BlockColor
{
    [PlacableGoalValidation] Red,
    [PlacableGoalValidation] Blue,
    [PlacableGoalValidation] Purple,
    [PlacableGoalValidation] Green,
    [PlacableGoalValidation] Yellow,
}

/// <summary>The coloured unit of which shapes are made.</summary>
[HealthReport(useGoal: true, includeWithoutGoal: false)]
public sealed class Standard(BlockColor blockColor) : Block
{
    public BlockColor BlockColor { get; set; } = blockColor;

    public override string StatKey => BlockColor.ToString();
}
