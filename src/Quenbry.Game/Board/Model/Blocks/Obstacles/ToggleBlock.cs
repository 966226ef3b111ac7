namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A block with two states that may change when a move has settled.</summary>
public abstract class ToggleBlock(bool toggled) : Block
{
    public event Action<bool>? ToggleChanged;

    /// <summary>Open for an oyster, up for a mole.</summary>
    public bool Toggled { get; private set; } = toggled;

    public override void Init(GameController gameController)
    {
        gameController.AllCommandsFinishedExecuting -= OnAllCommandsFinishedExecuting;
        gameController.AllCommandsFinishedExecuting += OnAllCommandsFinishedExecuting;
    }

    public override void Destroy(GameController gameController)
    {
        gameController.AllCommandsFinishedExecuting -= OnAllCommandsFinishedExecuting;
        ToggleChanged = null;
    }

    /// <summary>The board has settled after a placed shape. A booster is not a move.</summary>
    protected abstract void OnMoveSettled(GameController gameController);

    protected void SetToggled(bool toggled)
    {
        Toggled = toggled;
        ToggleChanged?.Invoke(toggled);
    }

    protected override void Detach() => ToggleChanged = null;

    void OnAllCommandsFinishedExecuting(GameController gameController, bool isShapePlaced)
    {
        if (isShapePlaced)
            OnMoveSettled(gameController);
    }
}
