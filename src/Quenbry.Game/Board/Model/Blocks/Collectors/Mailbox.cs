/*
 * Stays in its cell and counts hits until its goal is complete, leaving the rules to a Collector.
 * Init subscribes that collector to score changes and settles, and it then issues the removal that
 * DoMatch lets through.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The one-cell collector.</summary>
[HealthReport(useGoal: true, includeWithoutGoal: false)]
public sealed class Mailbox : Block
{
    BlockCompanion<Collector> collector;

    public override string StatKey => StatKeyUtils.KEY_MAILBOX;

    Collector Collector => collector.GetOrMake(this, Collector.Make);

    public override void Init(GameController gameController) => collector.Init(this, gameController, Collector.Make);

    public override void Destroy(GameController gameController) => collector.Destroy(this, gameController);

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => Collector.DoMatch(gameController.GameState, cellUpdate);

    public override bool Sweepable(State state) => false;

    /// <summary>
    /// With 7 hits left and 3 mailboxes on top of their cells, each wants (7 - 1) / 3 + 1 = 3.
    /// </summary>
    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(Collector.HitsWanted(state));

    public override bool ShouldIncrementScore(GameController gameController, CellUpdate update, bool isClear) =>
        Collector.ShouldIncrementScore(gameController, update, isClear);
}
