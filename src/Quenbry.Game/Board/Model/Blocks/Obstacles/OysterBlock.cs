namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Opens and closes with every move, and can be hit only while open, or with a booster.</summary>
public abstract class BaseOysterBlock(bool toggled) : ToggleBlock(toggled)
{
    public override bool IsMatchNoOp => !Toggled;

    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(Toggled ? 1 : 0);

    // Closed, it shows the hit and stays; the double oyster's damage also needs it open.
    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => !IsOpenTo(source);

    protected bool IsOpenTo(UpdateSource source) => Toggled || source == UpdateSource.Booster;

    protected override void OnMoveSettled(GameController gameController) => SetToggled(!Toggled);
}

public sealed class OysterBlock(bool toggled) : BaseOysterBlock(toggled)
{
    public override string StatKey => StatKeyUtils.KEY_OYSTER;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) =>
        IsOpenTo(cellUpdate.Source) ? new Empty() : Withstand(gameController, cellUpdate);
}
