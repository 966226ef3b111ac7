/*
 * Joins SizedBlock's handling of several cells with the goal counting of a Collector. Init and
 * Destroy run both parts, while matches, targets and scoring go to the collector. A concrete kind
 * here supplies only its size and goal key.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A collector of several cells. Its fillers pass the counting of their hits on to it.</summary>
[HealthReport(useGoal: true, includeWithoutGoal: false)]
public abstract class SizedCollectorBlock(int width, int height) : SizedBlock(width, height)
{
    BlockCompanion<Collector> collector;

    Collector Collector => collector.GetOrMake(this, Collector.Make);

    public override void Init(GameController gameController)
    {
        base.Init(gameController);
        collector.Init(this, gameController, Collector.Make);
    }

    public override void Destroy(GameController gameController)
    {
        base.Destroy(gameController);
        collector.Destroy(this, gameController);
    }

    /// <summary>
    /// Ordinary hits leave the block in place even when the goal is complete; the removal must come
    /// from the Obstacle source.
    /// </summary>
    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => Collector.DoMatch(gameController.GameState, cellUpdate);

    /// <summary>
    /// The share goes by concrete type, so fillers do not count as collectors: 5 hits left between
    /// 2 beehives give (5 - 1) / 2 + 1 = 3 each.
    /// </summary>
    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(Collector.HitsWanted(state));

    public override bool ShouldIncrementScore(GameController gameController, CellUpdate update, bool isClear) =>
        Collector.ShouldIncrementScore(gameController, update, isClear);
}

public sealed class BeehiveBlock() : SizedCollectorBlock(width: 2, height: 2)
{
    public override string StatKey => StatKeyUtils.KEY_BEEHIVE;
}

public sealed class BoomboxBlock() : SizedCollectorBlock(width: 2, height: 1)
{
    public override string StatKey => StatKeyUtils.KEY_BOOMBOX;
}
