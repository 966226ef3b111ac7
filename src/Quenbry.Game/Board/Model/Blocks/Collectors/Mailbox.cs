namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The one-cell collector.</summary>
[HealthReport(useGoal: true, includeWithoutGoal: false)]
public sealed class Mailbox : Block
{
    Collector? collector;

    public override string StatKey => StatKeyUtils.KEY_MAILBOX;

    Collector Collector => collector ??= new Collector(this);

    public override void Init(GameController gameController) => Collector.Init(gameController);

    public override void Destroy(GameController gameController) => Collector.Destroy(gameController);

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => Collector.DoMatch(gameController.GameState, cellUpdate);

    public override bool Sweepable(State state) => false;

    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(Collector.HitsWanted(state));

    public override bool ShouldIncrementScore(GameController gameController, CellUpdate update, bool isClear) =>
        Collector.ShouldIncrementScore(gameController, update, isClear);

    protected override void Detach() => collector = null;
}
