using Newtonsoft.Json;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>
/// What a board cell holds. Blocks compare by identity and hold no view. <see cref="Clone"/>, <see cref="IsClearable(State)"/>,
/// <see cref="CanPlaceOn"/> and <see cref="StatKey"/> are also called on the shelf workers, so they change nothing.
/// </summary>
public abstract class Block : ICloneable
{
    public const string ChildName = "Child";

    const int MaxLinePoints = 5;

    /// <summary>Names the block across board copies, commands and fillers; a clone keeps it.</summary>
    public Guid Guid = IsReadingLevelFile ? Guid.Empty : Guid.NewGuid();

    /// <summary>
    /// While true, new blocks of this thread have no name until the level file gives them one or its reader names them after
    /// their place, so that a level reads the same every time.
    /// </summary>
    [ThreadStatic]
    internal static bool IsReadingLevelFile;

    ScoreDeltaDelegate? OnScoreDelta;

    /// <summary>Shows a goal count growing, and calls <paramref name="onFinished"/> exactly once to have it booked.</summary>
    public delegate void ScoreDeltaDelegate(GameController gameController, double original, double delta, Action onFinished);

    /// <summary>The kind of line that asks whether a block lets it clear.</summary>
    public enum IsClearableFlags
    {
        None,
        Row,
        Column,
    }

    public virtual BlockLayer Layer => BlockLayer.Obstacle;

    /// <summary>The block under this one in the same cell. An <see cref="Empty"/> counts as nothing.</summary>
    public Block? Child { get; protected set; }

    public bool HasChild => Child is not (null or Empty);

    /// <summary>Whether a match reaches the child too. Covers decide that for themselves.</summary>
    [JsonIgnore]
    public bool AutoMatchChild { get; set; } = true;

    /// <summary>The goal key under which clearing the block counts.</summary>
    public abstract string StatKey { get; }

    /// <summary>Boosters and target clears are not aimed at the block: it is nothing, a closed oyster or a mover on its way.</summary>
    public virtual bool IsMatchNoOp => false;

    /// <summary>
    /// Whether a match with <paramref name="source"/> would leave the whole cell as it is and count nothing: the block, as
    /// <see cref="MatchLeavesBlockAsItIs"/> tells, and the child that the match reaches too unless the block covers it. Asked
    /// before a line is matched, also on lines that are not, so it changes nothing.
    /// </summary>
    public bool MatchLeavesCellAsItIs(State state, UpdateSource source) =>
        MatchLeavesBlockAsItIs(state, source) && (!AutoMatchChild || !HasChild || Child!.MatchLeavesBlockAsItIs(state, source));

    /// <summary>Whether a match with <paramref name="source"/> would leave this block alone as it is, whatever it covers. False wherever that is not certain.</summary>
    protected virtual bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => false;

    public virtual string Report => GetType().Name;

    /// <summary>The key of the blocks that this kind keeps making, if it makes any.</summary>
    public string? ExpectedAdditionalDynamicGoal => BlockKinds.DynamicGoalOf(GetType());

    /// <summary>Whether the block is itself the block of a board cell, and not under a cover.</summary>
    public virtual bool IsActive(GameController gameController) => GetRowAndColumn(gameController, checkChildren: false).row >= 0;

    /// <summary>The block enters play, and subscribes to what it reacts to.</summary>
    public virtual void Init(GameController gameController)
    {
    }

    /// <summary>Releases what <see cref="Init"/> subscribed. Safe to call twice, and on a block that never entered play.</summary>
    public virtual void Destroy(GameController gameController)
    {
    }

    /// <summary>Runs after the block's cell was matched, whether or not the block stayed.</summary>
    public virtual void MatchBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region)
    {
    }

    /// <summary>Runs when the block has left its cell.</summary>
    public virtual void ClearBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region) =>
        AudioUtils.PlayClip(AudioManifest.StandardMatch, isUnique: true);

    /// <summary>What stays in the cell after a match. Anything but the block itself clears it.</summary>
    public virtual Block DoMatch(GameController gameController, CellUpdate cellUpdate) => new Empty();

    /// <summary>Whether the block counts as filled when a line through it is tested.</summary>
    public virtual bool IsClearable(State state) => true;

    public virtual bool IsClearable(State state, IsClearableFlags flags) => IsClearable(state);

    /// <summary>Whether <paramref name="block"/> may be put into this block's cell.</summary>
    public virtual bool CanPlaceOn(State state, Block block) => false;

    public virtual bool Sweepable(State state) => true;

    /// <summary>What a rocket may aim at on this block's account, once for each hit that would be of use.</summary>
    public virtual IEnumerable<Block> TargetClearTargets(State state) => Targets(HasOpenGoal(state, StatKey) ? 1 : 0);

    /// <summary>Asked after every match with <paramref name="isClear"/> false, and again with true if the block left.</summary>
    public virtual bool ShouldIncrementScore(GameController gameController, CellUpdate update, bool isClear) => isClear;

    public virtual int PointsToReward(GameController gameController, int linesCleared) => Math.Min(linesCleared, MaxLinePoints);

    public virtual void InvokeScoreDelta(GameController gameController, double original, double delta, Action onFinished)
    {
        if (OnScoreDelta is null)
            onFinished();
        else
            OnScoreDelta(gameController, original, delta, onFinished);
    }

    public void SetScoreDeltaDelegate(ScoreDeltaDelegate? deltaDelegate) => OnScoreDelta = deltaDelegate;

    /// <summary>Writes the block into a grid. The controller is null where that grid is not a run's board.</summary>
    public virtual void PlaceOnGrid(GameController? gameController, Array2D<Block> grid, int row, int col, bool setChild)
    {
        if (setChild && grid[row, col] is not Empty)
            Child = grid[row, col];
        grid[row, col] = this;
    }

    public virtual Block FixEmpty(int row, int col) => this;

    public Block RefreshGuid()
    {
        Guid = Guid.NewGuid();
        return this;
    }

    public Block Match(GameController gameController, CellUpdate cellUpdate)
    {
        var result = DoMatch(gameController, cellUpdate);
        if (AutoMatchChild && Child is not null)
            result.Child = Child.DoMatch(gameController, cellUpdate);
        return result;
    }

    /// <summary>Shows a hit that the block survives.</summary>
    public void InvokeMatchVFX(GameController gameController, CellUpdate update)
    {
        var (row, col) = GetRowAndColumn(gameController, checkChildren: true);
        if (row < 0)
        {
            Logger.Warn($"Unable to find {GetType().FullName} in the blocks array, unable to invoke match VFX");
            return;
        }

        var cell = gameController.GameGrid.GridCells[row, col];
        cell.FindBlockComponentFor(this)?.Match(gameController, this, update);
        cell.InvokeCellMatchedEvent(update);
    }

    /// <summary>The block's cell on the run's board, or (-1, -1).</summary>
    public (int row, int col) GetRowAndColumn(GameController gameController, bool checkChildren)
    {
        var board = gameController.GameState.Board.Blocks;
        return checkChildren ? board.FindRowAndColumn(block => block.IsThisOrChild(this)) : board.RowAndColumnOf(this);
    }

    public bool IsThisOrChild(Block check) => check == this || (Child is not (null or Empty) && Child.IsThisOrChild(check));

    public bool IsThisOrChild(Guid guid) => guid == Guid || (Child is not (null or Empty) && Child.IsThisOrChild(guid));

    public IEnumerable<Block> ThisAndChildren()
    {
        for (var block = this; block is not null; block = block.Child)
            yield return block;
    }

    /// <summary>Cuts the chain at the first block that passes, leaving an <see cref="Empty"/> there, and answers the chain's top.</summary>
    public Block RemoveWhere(Func<Block, bool> predicate, bool includeChildren)
    {
        if (predicate(this))
            return new Empty();

        if (includeChildren && Child is not (null or Empty))
            Child = Child.RemoveWhere(predicate, includeChildren: true);
        return this;
    }

    /// <summary>A copy of the whole chain that is tied to no view and no run until its own <see cref="Init"/>.</summary>
    public Block Clone()
    {
        var copy = (Block)MemberwiseClone();
        copy.Child = Child?.Clone();
        copy.OnScoreDelta = null;
        copy.Detach();
        return copy;
    }

    object ICloneable.Clone() => Clone();

    /// <summary>
    /// Called on a fresh clone, to drop what it still shares with its source: the subscribers of its own events (its view's)
    /// and the commands, cells and state of a move under way. A kind keeps a companion that listens to the run in a
    /// <see cref="BlockCompanion{T}"/>, and the cells it listens to in a <see cref="ListenedCells"/>: both hand a copy
    /// nothing, so they need nothing here.
    /// </summary>
    protected virtual void Detach()
    {
    }

    protected static bool HasOpenGoal(State state, string statKey) =>
        state.GoalStatus.Any(goal => goal.StatKey == statKey && goal.Remaining > 0);

    /// <summary>This block, as often as it can be hit.</summary>
    protected IEnumerable<Block> Targets(int hits) => Enumerable.Repeat(this, Math.Max(hits, 0));

    /// <summary>The answer of <see cref="DoMatch"/> for a block that shows the hit and stays.</summary>
    protected Block Withstand(GameController gameController, CellUpdate update)
    {
        InvokeMatchVFX(gameController, update);
        return this;
    }
}
