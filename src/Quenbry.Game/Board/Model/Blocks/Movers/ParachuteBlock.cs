namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Drifts down a row with every move, to the left and to the right by turns.</summary>
public sealed class ParachuteBlock() : TravellingBlock(1, -1)
{
    public override string StatKey => StatKeyUtils.KEY_PARACHUTE;

    protected override void TakeTurn(GameController gameController)
    {
        if (TryMove(gameController) == TryMover.Error.None)
            ReverseSideways();
    }
}
