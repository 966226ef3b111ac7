namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

// One-cell kinds that leave at their first match, and differ only in the goal that they count for.

public sealed class Gem : Block
{
    public override string StatKey => StatKeyUtils.KEY_GEM;
}

public sealed class BookBlock : Block
{
    public override string StatKey => StatKeyUtils.KEY_BOOK;
}

public sealed class NoteBlock : Block
{
    public override string StatKey => StatKeyUtils.KEY_NOTE;
}

public sealed class SodaCanBlock : Block
{
    public override string StatKey => StatKeyUtils.KEY_SODA_CAN;
}

public sealed class MovingBlock([IntRange(1, 100, 1)] int movesEvery) : Block
{
    public int MovesEvery { get; } = movesEvery;

    public override string StatKey => StatKeyUtils.KEY_MOVING;
}

public sealed class CoinBlock : Block
{
    public override string StatKey => nameof(StarType.Coin);

    // Coin levels have no goal for coins, and a rocket should still fetch one.
    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(1);
}
