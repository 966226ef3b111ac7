namespace Com.Tarvosk.BlockPuzzle;

// What a level costs and pays.
public sealed partial class GameController
{
    /// <summary>Whether leaving now costs a life: the run's is at stake, the level neither won nor lost.</summary>
    public bool IsLifeStaked => PlayerInventory.Get(GameConfigManager.LivesSKU) is { PendingAmount: < 0 };

    /// <summary>Whether leaving now ends a coin level, which is won and pays what was collected whenever it ends.</summary>
    public bool IsLeavingAWin => GameState.IsCoinLevel && !IsGameOver;

    /// <summary>
    /// Whether leaving now gives something up: a level in play loses its progress, and may cost its heart or end a coin
    /// level; a loss not yet settled gives up the revive on offer, and may cost the heart.
    /// </summary>
    public bool IsLeavingCostly => IsLifeStaked || (IsGameStarted && !IsGameOver) || (IsGameOver && !isOutcomeFinal);

    /// <summary>The stake is saved, so that closing the game in mid-level costs the life too. A restart plays for the same one.</summary>
    void StakeLife()
    {
        if (!IsLifeStaked)
            PlayerInventory.SetPendingDelta(GameConfigManager.LivesSKU, -1);
        PlayerManager.SavePlayerData();
    }

    /// <summary>
    /// The outcome is written, in one write with all that it changed, before it is logged, reported or sent to the
    /// server: a game closed right after any of those still has it.
    /// </summary>
    void OnLevelWon()
    {
        isOutcomeFinal = true;
        PlayerInventory.ClearPendingDelta(GameConfigManager.LivesSKU);
        GameEngine.SystemEvents.DispatchEvent(new GameRewardsAwardedEvent(AddLevelRewardsToInventory()));
        LevelLoader.IncrementLevel();
        PlayerManager.SavePlayerGameStats(GameState);
        LobbyController.LastLevelStats = new(GameState.BlocksCleared);
        PlayerManager.SavePlayerDataNow();
        RecordLevelFinish();
        GameEngine.GetService<LeaderboardManager>().SendLevelCompleteStats(currentLevelIndex, GameState);
    }

    void ConfirmedLevelLost()
    {
        if (isOutcomeFinal)
            return;

        isOutcomeFinal = true;
        PlayerInventory.ApplyPendingDelta(GameConfigManager.LivesSKU);
        GameEngine.GetService<ChargeMeterManager>().ResetNonConfirmedProgress();
        PlayerManager.SavePlayerDataNow();
        RecordLevelFinish();
    }

    Dictionary<string, long> AddLevelRewardsToInventory()
    {
        var config = GameConfigManager;
        Dictionary<string, long> rewards = [];

        int fromMoves = config.LevelRewardCoinsPerUnusedMove * GameState.MovesLeft;
        int fromBlocks = (int)GameState.BlocksCleared.GetValueOrDefault(nameof(StarType.Coin));
        Logger.Trace($"Coins Earned - From Level: {config.LevelRewardCoins}, From Unused Moves: {fromMoves}, From Blocks: {fromBlocks}");
        Grant(config.CoinsItemVO, config.LevelRewardCoins + fromMoves + fromBlocks);

        Logger.Trace($"Stars Earned - From Level: {config.LevelRewardStars}");
        Grant(config.StarsItemVO, config.LevelRewardStars);
        return rewards;

        void Grant(InventoryItemVO? item, int amount)
        {
            if (item is null)
                return;

            rewards[item.Id] = PlayerInventory.ApplyDelta(item, amount);
            GameEngine.SystemEvents.DispatchEvent(new BaseGetEvent(item.Id, amount));
        }
    }

    void RecordLevelFinish() => AnalyticsManager.RecordLevelFinished(CurrentLevelName, IsWinner, 1, GameState, PowerBlockUsed, PlayerInventory);
}
