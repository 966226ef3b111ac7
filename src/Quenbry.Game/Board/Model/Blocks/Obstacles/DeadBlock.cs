namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Fills its cell for ever: lines clear through it, and it stays.</summary>
public sealed class DeadBlock : Block
{
    public override string StatKey => StatKeyUtils.DEAD_BLOCK;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => this;

    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => true;

    /// <summary>A line of nothing but dead blocks is a wall, not a line to clear.</summary>
    public override bool IsClearable(State state, IsClearableFlags flags)
    {
        var board = state.Board.Blocks;
        var (row, col) = board.RowAndColumnOf(this);
        return row < 0 || flags switch
        {
            IsClearableFlags.Row => !board.RowWithAll(row, static block => block is DeadBlock),
            IsClearableFlags.Column => !board.ColumnWithAll(col, static block => block is DeadBlock),
            _ => true,
        };
    }

    public override bool Sweepable(State state) => false;
}
