namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Swims along its row, and spends a move turning back when something is in the way.</summary>
public sealed class FishBlock(bool startFlipped) : SteppingBlock(0, startFlipped ? -1 : 1)
{
    /// <summary>Carries the new column step.</summary>
    public event Action<int>? OnDirectionChanged;

    /// <summary>The fish starts out facing left.</summary>
    public bool StartFlipped { get; } = startFlipped;

    public bool IsFacingLeft => Step.col < 0;

    public override string StatKey => StatKeyUtils.KEY_FISH;

    protected override void TakeTurn(GameController gameController)
    {
        if (TryMove(gameController) != TryMover.Error.CannotPlace)
            return;

        ReverseSideways();
        OnDirectionChanged?.Invoke(Step.col);
    }

    protected override void Detach()
    {
        base.Detach();
        OnDirectionChanged = null;
    }
}
