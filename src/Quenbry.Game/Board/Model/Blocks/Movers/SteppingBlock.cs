/*
 * Gives a block one turn for each placed shape. Init builds the TryMover and subscribes, the
 * handler resets the mover and calls TakeTurn, and subclasses step from there with TryMove. Step
 * and the mover's deltas hold the same direction and must change together. After Destroy there is
 * no mover, and TryMove answers NotActive.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A block that tries one step after every move, once the move's lines have cleared.</summary>
public abstract class SteppingBlock(int rowStep, int colStep) : Block
{
    TryMover? tryMover;

    public event Action? MovingToNextCell;

    public event Action? FinishedMovingToCell;

    /// <summary>The next step, in rows and columns.</summary>
    protected (int row, int col) Step { get; private set; } = (rowStep, colStep);

    public override void Init(GameController gameController)
    {
        tryMover = new TryMover(this, Step.row, Step.col);
        // Taken off first, so that a repeated Init does not give the block two turns in a move.
        gameController.PostShapePlacedAndSearchForMatches -= OnPostShapePlaced;
        gameController.PostShapePlacedAndSearchForMatches += OnPostShapePlaced;
    }

    public override void Destroy(GameController gameController)
    {
        gameController.PostShapePlacedAndSearchForMatches -= OnPostShapePlaced;
        Detach();
    }

    /// <summary>The block's turn. It never comes while the block is covered.</summary>
    protected abstract void TakeTurn(GameController gameController);

    protected TryMover.Error TryMove(GameController gameController)
    {
        var (command, error) = tryMover?.TryMove(gameController) ?? (null, TryMover.Error.NotActive);
        // A refused step has no command: the caller gets the error, and neither event is raised.
        if (command is not null)
        {
            command.CommandFinished += _ => FinishedMovingToCell?.Invoke();
            MovingToNextCell?.Invoke();
        }
        return error;
    }

    protected void ReverseSideways()
    {
        // Only the column turns round: (1, -1) becomes (1, 1), still one row down.
        Step = (Step.row, -Step.col);
        tryMover?.UpdateDeltas(Step.row, Step.col);
    }

    protected override void Detach() => (tryMover, MovingToNextCell, FinishedMovingToCell) = (null, null, null);

    void OnPostShapePlaced(GameController gameController, Shape shape)
    {
        tryMover?.Reset();
        if (IsActive(gameController))
            TakeTurn(gameController);
    }
}
