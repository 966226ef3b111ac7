namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Sits in its cell like any block, and releases its power when it is cleared.</summary>
public abstract class PowerBlock : Block
{
    public override int PointsToReward(GameController gameController, int linesCleared) =>
        base.PointsToReward(gameController, linesCleared) + BonusPoints(gameController.GameConfigManager);

    protected abstract int BonusPoints(GameConfigManager config);
}

public static class PowerBlockFactory
{
    /// <summary>A new block of the given block's kind, or an <see cref="Empty"/> for none.</summary>
    public static Block CreateFromBase(Block? powerBlock) => powerBlock switch
    {
        null => new Empty(),
        AllClear => new AllClear(),
        GapFill => new GapFill(),
        PlusClear => new PlusClear(),
        Sweep => new Sweep(),
        TargetClear => new TargetClear(),
        _ => throw new ArgumentOutOfRangeException(nameof(powerBlock), $"{powerBlock.Report} is not a power block."),
    };
}
