/*
 * Stands in a cell that holds nothing else, so that a free cell answers the same calls as an
 * occupied one: it accepts a placed block, outlasts a match and earns no points.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The block of a free cell.</summary>
[HealthReport(health: 0, includeWithoutGoal: false)]
public sealed class Empty : Block
{
    public override string StatKey => StatKeyUtils.EMPTY;

    public override bool IsMatchNoOp => true;

    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => true;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => this;

    /// <summary>
    /// One free cell is enough to keep its line from being full.
    /// </summary>
    public override bool IsClearable(State state) => false;

    public override bool CanPlaceOn(State state, Block block) => true;

    public override int PointsToReward(GameController gameController, int linesCleared) => 0;
}
