namespace Com.Tarvosk.BlockPuzzle;

// The level's own notifications. Each run starts with no subscribers, except to the score.
public sealed partial class GameController
{
    /// <summary>A count has grown: its stat key, and by how much.</summary>
    public event Action<GameController, string, double>? ScoreChangedEvent;

    /// <summary>A turn begins; the shape is not on the board yet.</summary>
    public event Action<GameController, Shape>? PreShapePlacedEvent;

    public event Action<GameController, Shape>? PostShapePlacedEvent;

    /// <summary>The placed shape's own line clear, if it had one, is over.</summary>
    public event Action<GameController, Shape>? PostShapePlacedAndSearchForMatches;

    /// <summary>The board has settled after a batch of commands; the flag tells whether a shape was placed in it.</summary>
    public event Action<GameController, bool>? AllCommandsFinishedExecuting;

    public event Action<GameController, int>? LinesMatched;

    /// <summary>Like the next three, this carries the block that was hit and the one that stays, which is not known yet here.</summary>
    public event Action<GameController, CellUpdate, Block, Block?>? BeforeCellMatchedEvent;

    public event Action<GameController, CellUpdate, Block, Block>? AfterCellMatchedEvent;

    public event Action<GameController, CellUpdate, Block, Block>? BeforeCellClearedEvent;

    public event Action<GameController, CellUpdate, Block, Block>? AfterCellClearedEvent;

    public event Action<GameController, CellComponent, Block, UpdateSource>? BeforeCellInsertedEvent;

    public event Action<GameController, CellComponent, Block, UpdateSource>? AfterCellInsertedEvent;

    public void InvokeScoreChangedEvent(string statKey, double delta) => ScoreChangedEvent?.Invoke(this, statKey, delta);

    public void InvokePreShapePlacedEvent(Shape shape) => PreShapePlacedEvent?.Invoke(this, shape);

    public void InvokePostShapePlacedEvent(Shape shape) => PostShapePlacedEvent?.Invoke(this, shape);

    public void InvokePostShapePlacedAndSearchForMatches(Shape shape) => PostShapePlacedAndSearchForMatches?.Invoke(this, shape);

    public void InvokeMatchesFoundEvent(int linesCleared) => LinesMatched?.Invoke(this, linesCleared);

    public void InvokeBeforeCellMatchedEvent(CellUpdate update, Block original) => BeforeCellMatchedEvent?.Invoke(this, update, original, null);

    public void InvokeAfterCellMatchedEvent(CellUpdate update, Block original, Block incoming) =>
        AfterCellMatchedEvent?.Invoke(this, update, original, incoming);

    public void InvokeBeforeCellClearedEvent(CellUpdate update, Block original, Block incoming) =>
        BeforeCellClearedEvent?.Invoke(this, update, original, incoming);

    public void InvokeAfterCellClearedEvent(CellUpdate update, Block original, Block incoming) =>
        AfterCellClearedEvent?.Invoke(this, update, original, incoming);

    public void InvokeBeforeCellInsertedEvent(CellComponent cell, Block incoming, UpdateSource source) =>
        BeforeCellInsertedEvent?.Invoke(this, cell, incoming, source);

    public void InvokeAfterCellInsertedEvent(CellComponent cell, Block incoming, UpdateSource source) =>
        AfterCellInsertedEvent?.Invoke(this, cell, incoming, source);

    void ClearEventHandlers()
    {
        PreShapePlacedEvent = PostShapePlacedEvent = PostShapePlacedAndSearchForMatches = null;
        AllCommandsFinishedExecuting = null;
        LinesMatched = null;
        BeforeCellMatchedEvent = null;
        AfterCellMatchedEvent = BeforeCellClearedEvent = AfterCellClearedEvent = null;
        BeforeCellInsertedEvent = AfterCellInsertedEvent = null;
    }
}
