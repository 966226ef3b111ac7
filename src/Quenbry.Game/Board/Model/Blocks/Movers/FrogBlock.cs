/*
 * Counts placed shapes down and then swaps the frog with a random free cell in two stages.
 * OnShapePlaced lowers the counter, OnAllCommandsFinishedExecuting starts the jump, and Jump
 * issues a delayed SwapCells that waits for ReadyToSwap. A set jumpCommand marks a jump under way,
 * and takeOff holds the call that completes it.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Jumps to a random free cell every few moves.</summary>
public abstract class BaseFrogBlock : Block
{
    const int MAX_JUMP_RETRY = 3;

    readonly int initialMovesToJump;
    SwapCells? jumpCommand;
    Action? takeOff;

    protected BaseFrogBlock(int movesToJump) => RemainingTillJump = initialMovesToJump = movesToJump;

    /// <summary>A jump begins, by (columns, rows). The view answers with <see cref="ReadyToSwap"/>.</summary>
    public event Action<int, int>? OnJump;

    public int RemainingTillJump { get; private set; }

    public override string StatKey => StatKeyUtils.KEY_FROG;

    public override void Init(GameController gameController)
    {
        gameController.AllCommandsFinishedExecuting += OnAllCommandsFinishedExecuting;
        gameController.PreShapePlacedEvent += OnShapePlaced;
    }

    public override void Destroy(GameController gameController)
    {
        gameController.AllCommandsFinishedExecuting -= OnAllCommandsFinishedExecuting;
        gameController.PreShapePlacedEvent -= OnShapePlaced;
        Detach();
    }

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        // A match can hit the frog in mid-jump. The pending swap is killed first, or it could
        // still exchange the two cells after the frog has gone.
        if (jumpCommand is not null)
            gameController.KillCommand(jumpCommand);
        return new Empty();
    }

    public override bool Sweepable(State state) => false;

    /// <summary>The jump animation has reached the moment when the frog leaves the ground.</summary>
    public void ReadyToSwap()
    {
        // Emptied before the call, so a second signal for the same jump does nothing.
        var start = takeOff;
        takeOff = null;
        start?.Invoke();
    }

    protected override void Detach() => (OnJump, jumpCommand, takeOff) = (null, null, null);

    void OnShapePlaced(GameController gameController, Shape shape)
    {
        // The countdown pauses while the frog is not active. From 3, the third counted shape
        // brings it to 0.
        if (IsActive(gameController))
            RemainingTillJump--;
    }

    void OnAllCommandsFinishedExecuting(GameController gameController, bool isShapePlaced)
    {
        // A failed jump leaves the counter as it is, so the frog tries again whenever commands
        // finish, after a booster too, and the count may fall below zero.
        if (RemainingTillJump <= 0)
            Jump(gameController);
    }

    void Jump(GameController gameController)
    {
        var (row, col) = GetRowAndColumn(gameController, checkChildren: false);
        if (row < 0 || jumpCommand is not null)
            return;

        var (command, target) = TryJumpWithRetry(gameController, row, col);
        if (command is null || target is null)
        {
            Logger.Warn($"Unable to Jump Frog, Missing Jump Command({command}) or TargetCell: ({target})");
            return;
        }

        // Restarts only now that a swap has been found. The fields and the finish handler are set
        // before the command runs, because ReadyToSwap needs takeOff.
        RemainingTillJump = initialMovesToJump;
        jumpCommand = command;
        takeOff = () => command.DelayedExecute(gameController);
        command.CommandFinished += _ => (jumpCommand, takeOff) = (null, null);
        gameController.ExecuteCommand(command);

        // Without a view there is no take-off to wait for.
        if (OnJump is null)
            ReadyToSwap();
        else
            OnJump(target.Column - col, target.Row - row);
    }

    static (SwapCells?, CellComponent?) TryJumpWithRetry(GameController gameController, int thisRow, int thisColumn)
    {
        // A drawn cell may refuse the swap, so another is drawn, up to three in all. With no free
        // cell at all, a further draw is pointless and the loop ends.
        for (var attempt = 0; attempt < MAX_JUMP_RETRY; attempt++)
        {
            if (BlocksUtils.GetRandomSpawnCell(gameController) is not { } target)
            {
                Logger.Trace("No available spawn cells for Frog Jump");
                break;
            }

            var command = new SwapCells(thisRow, thisColumn, target.Row, target.Column, delay: true);
            if (command.CanExecute(gameController))
                return (command, target);
        }
        return (null, null);
    }
}

public sealed class FrogBlock() : BaseFrogBlock(MOVES_TO_JUMP)
{
    public const int MOVES_TO_JUMP = 3;
}

/// <summary>
/// Differs from FrogBlock only in its shorter wait, and counts under the same StatKey.
/// </summary>
public sealed class RedFrogBlock() : BaseFrogBlock(MOVES_TO_JUMP)
{
    public const int MOVES_TO_JUMP = 2;
}
