namespace Com.Tarvosk.BlockPuzzle;

// Ending a level that is won or lost, reviving, and leaving the scene.
public sealed partial class GameController
{
    public const int MovesPerRevive = 5;

    /// <summary>The win has been paid or the loss confirmed.</summary>
    bool isOutcomeFinal;

    /// <summary>Set from the decision until a revive. The frame pump rests meanwhile.</summary>
    public bool IsGameOver { get; private set; }

    public bool IsWinner => GameState.IsCoinLevel || GameState.AreAllGoalsCleared;

    public bool CanRevive =>
        !isOutcomeFinal
        && InventoryUtils.Lives > 0
        && !GameState.HasManuallyQuit
        && GameState.RevivesUsed < GameConfigManager.ReviveCostsArray.Length
        && (!GameState.IsOutOfSpace || ReviveShapeFits);

    /// <summary>Valid only while <see cref="CanRevive"/>.</summary>
    public (string Item, int Price) ReviveCost => (GameConfigManager.ReviveSKU, GameConfigManager.ReviveCostsArray[GameState.RevivesUsed]);

    // Nobody should pay for a shelf that is as useless as the last.
    bool ReviveShapeFits => GameState.ShapeDropTable.CreateReviveShape(0) is { } shape && GameState.Board.CanPlaceShape(GameState, shape);

    /// <summary>Takes the price and lets the level go on. The caller has checked that the player can pay.</summary>
    public bool AttemptRevive()
    {
        if (!IsGameOver || !CanRevive)
            return false;

        if (GameState.IsOutOfMoves)
            GameState.AddExtraMoves(MovesPerRevive);
        if (GameState.IsOutOfSpace)
            foreach (var shape in Enumerable.Range(0, GameState.Shelf.Length).Select(GameState.ShapeDropTable.CreateReviveShape).OfType<Shape>())
                PutOnShelf(shape, UpdateReason.Revive);

        PlayerInventory.ApplyDelta(InventoryUtils.CoinsSku, -ReviveCost.Price);
        RecordLevelExtend(isExtend: true);
        GameState.UseRevive();
        PlayerManager.SavePlayerData();

        IsGameOver = false;
        BroadcastGameState();
        return true;
    }

    /// <summary>A quit at a loss that still offers its revive turns the offer down, and the loss is final.</summary>
    public void QuitLevel()
    {
        GameState.ManuallyQuit();
        if (IsGameOver)
            ConfirmedLevelLost();
        else
            CheckGameOver();
    }

    public void CheatWin()
    {
        GameState.CheatEndGameAsWin();
        CheckGameOver();
    }

    public void OnExtendGameModalCanceled() => RecordLevelExtend(isExtend: false);

    public void OnGameOverModalClosed()
    {
        if (IsGameOver)
            ConfirmedLevelLost();
    }

    public void EndGameAndReturnToLobby(CurrentViewEnum view)
    {
        (IsGameOver, IsGameStarted) = (true, false);
        RemoveGameUpdateListener(OnFrameUpdate);
        inGameHUD.ToggleGameInteraction(false);
        LobbyHUD.TargetViewEnum = view;
        if (Editing.IsTrial)
            EndTrial();
        GameEngine.GetService<PlatformLogRecorder>().Clear();
        Scenes.Load(GameEngine.LOBBY_SCENE);
    }

    /// <summary>Plays the level again in a fresh scene.</summary>
    public void ReloadScene()
    {
        ClearEventHandlers();
        GameEngine.Instance.DestroyAllCoroutines(CoroutineThreadEnum.Main);
        inGameHUD.ToggleGameInteraction(false);
        AudioUtils.EnsureMusic();
        StartRunRoutine(CoverAndLoad());

        static IEnumerator CoverAndLoad()
        {
            yield return GameEngine.Instance.LoadingScreenController.WipeIn(LoadingScreenController.LoadingScreenTypeEnum.LOBBY);
            Scenes.Load(GameEngine.GAME_SCENE);
        }
    }

    void EndLevel()
    {
        IsGameOver = true;
        displayHintAt = null;
        FUEGameController.CancelActiveTutorial();
        CancelBoosters();
        HideHint();
        shelfComponent.ResetAllUnplacedShapes();

        // A loss that can be revived stays open until the player turns the offer down. A trial just ends.
        if (Editing.IsTrial)
            isOutcomeFinal = true;
        else if (IsWinner)
            OnLevelWon();
        else if (!CanRevive)
            ConfirmedLevelLost();

        inGameHUD.OnGameOver();
        inGameHUD.InstantiateGameEndModal();
    }

    void RecordLevelExtend(bool isExtend) => AnalyticsManager.RecordLevelExtend(CurrentLevelName, isExtend, GameState, PlayerInventory);
}
