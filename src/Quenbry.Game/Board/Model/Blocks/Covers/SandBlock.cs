namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Comes off at the first match and leaves the block under it untouched. That block is in play all along.</summary>
[DisallowChild(typeof(CobwebBlock))]
[DisallowChild(typeof(SandBlock))]
[HealthReport(health: 1, includeWithoutGoal: true)]
public abstract class BaseSandBlock(Block? child) : CoverBlock(child)
{
    public override BlockLayer Layer => BlockLayer.Overlay;

    public override string StatKey => StatKeyUtils.KEY_SAND;

    public override void Init(GameController gameController) => Covered.Init(gameController);

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => Covered;

    public override bool Sweepable(State state) => false;

    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(1);
}

public sealed class SandBlock(Block? child) : BaseSandBlock(child);

public sealed class CobwebBlock(Block? child) : BaseSandBlock(child);
