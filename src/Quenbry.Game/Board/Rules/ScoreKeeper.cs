using static Com.Tarvosk.BlockPuzzle.BoardEngine.StatKeyUtils;

namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>
/// Turns matched blocks and lines into the run's score and counts. A block is booked only once its score effect has
/// ended, so that the numbers change when the thing that flies to the goals arrives.
/// </summary>
public sealed class ScoreKeeper
{
    static readonly string[] LineKeys = [KEY_LINE_1X, KEY_LINE_2X, KEY_LINE_3X, KEY_LINE_4X, KEY_LINE_5X, KEY_LINE_6X];
    static readonly string[] LinePlusKeys = [LINE_1X_PLUS, LINE_2X_PLUS, LINE_3X_PLUS, LINE_4X_PLUS, LINE_5X_PLUS, LINE_6X_PLUS];

    readonly GameController gameController;
    readonly List<Block> waitingOnBlocks = [];

    public ScoreKeeper(GameController gameController)
    {
        this.gameController = gameController;
        gameController.AfterCellClearedEvent += (_, update, cleared, _) => Count(cleared, update, isClear: true);
        gameController.AfterCellMatchedEvent += (_, update, matched, incoming) => OnCellMatched(update, matched, incoming);
        gameController.LinesMatched += (_, lines) => OnLinesMatched(lines);
    }

    public bool HasPendingScores => waitingOnBlocks.Count > 0;

    State GameState => gameController.GameState;

    public void AddStat(string key, double delta)
    {
        GameState.BlocksCleared[key] = GameState.BlocksCleared.GetValueOrDefault(key) + delta;
        gameController.InvokeScoreChangedEvent(key, delta);
        foreach (string additionalKey in GetAdditionalKeysFor(key))
            AddStat(additionalKey, delta);
    }

    public static string[] GetAdditionalKeysFor(string key) => key != POWER_BLOCK && IsPowerBlock(key) ? [POWER_BLOCK] : [];

    /// <summary>The running counts to which a clear of that many lines adds one.</summary>
    public static List<string> GetLineClearKeys(int linesCleared) => [.. KeysReachedBy(linesCleared, LinePlusKeys)];

    public int GetPointsForBlockClear(Block block, int linesCleared) => block.PointsToReward(gameController, linesCleared);

    /// <summary>How much one block of the key counts for.</summary>
    public double GetDelta(string statKey, CellUpdate cellUpdate) =>
        GameState.IsCoinLevel && statKey == nameof(StarType.Coin) ? GetCoinMultiplierForClears(cellUpdate.LinesCleared) : 1;

    public float GetCoinMultiplierForClears(int linesCleared) => linesCleared switch
    {
        1 => GameState.Config.BonusLevelCoinMutliplier_1,
        2 => GameState.Config.BonusLevelCoinMutliplier_2,
        3 => GameState.Config.BonusLevelCoinMutliplier_3,
        4 => GameState.Config.BonusLevelCoinMutliplier_4,
        5 => GameState.Config.BonusLevelCoinMutliplier_5,
        6 => GameState.Config.BonusLevelCoinMutliplier_6,
        _ => 1,
    };

    /// <summary>The open line goal with the largest number of lines that this clear reaches.</summary>
    public string? GetKeyForClearCount(int linesCleared)
    {
        var goals = GameState.RemainingGoals(0);
        return KeysReachedBy(linesCleared, LineKeys).FirstOrDefault(key => goals.GetValueOrDefault(key)?.Remaining > 0);
    }

    static IEnumerable<string> KeysReachedBy(int linesCleared, string[] keys) =>
        linesCleared <= keys.Length ? keys.Take(linesCleared).Reverse() : [];

    void OnCellMatched(CellUpdate update, Block matched, Block? incoming)
    {
        if (matched is { HasChild: true, Child: { } lostChild } && incoming is { HasChild: false } && incoming.Guid == matched.Guid)
            Count(lostChild, update, isClear: true);
        Count(matched, update, isClear: false);
    }

    void Count(Block block, CellUpdate update, bool isClear)
    {
        if (!block.ShouldIncrementScore(gameController, update, isClear))
            return;

        string key = block.StatKey;
        GameState.BlocksCleared.TryAdd(key, 0);
        double delta = GetDelta(key, update);
        waitingOnBlocks.Add(block);
        block.InvokeScoreDelta(gameController, GameState.BlocksCleared[key], delta, () =>
        {
            // An effect can outlast its run; it must not count in the next.
            if (gameController.ScoreKeeper != this)
                return;

            if (isClear)
                GameState.AddScore(GetPointsForBlockClear(block, update.LinesCleared));
            AddStat(key, delta);
            gameController.InGameHUD.RefreshGoals();
            waitingOnBlocks.Remove(block);
        });
    }

    void OnLinesMatched(int linesMatched)
    {
        if (GetKeyForClearCount(linesMatched) is { } goalKey)
            AddStat(goalKey, 1);
        AddStat(LINES_CLEARED, linesMatched);
        foreach (string key in GetLineClearKeys(linesMatched))
            AddStat(key, 1);
        gameController.InGameHUD.RefreshGoals();
    }
}
