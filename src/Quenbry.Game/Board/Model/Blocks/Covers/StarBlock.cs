/*
 * Leaves matching, clearability and placement to the covered block, so the cell plays like the
 * block beneath while the star counts under its own key.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

[UsedAsStatKey]
public enum StarType
{
    [CollectorGoalValidation] Star,
    [GoalValidation(true, false, false, 1, checkForMissingGoal: false)] Coin,
}

/// <summary>A star or coin that rides on a coloured block, and is collected when that block clears.</summary>
[BlockEditorWhiteList(typeof(Standard))]
[HealthReport(useGoal: true, includeWithoutGoal: false)]
public sealed class StarBlock(StarType starType, Block? child) : CoverBlock(child)
{
    public StarType StarType { get; set; } = starType;

    /// <summary>
    /// The key is the member's name, Star or Coin, so renaming a member changes the goal it counts
    /// for.
    /// </summary>
    public override string StatKey => StarType.ToString();

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => Covered.DoMatch(gameController, cellUpdate);

    public override bool IsClearable(State state) => Covered.IsClearable(state);

    /// <summary>
    /// Without this override the base answer would be false whatever lies beneath.
    /// </summary>
    public override bool CanPlaceOn(State state, Block block) => Covered.CanPlaceOn(state, block);
}
