namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>The row of boosters. It arms one at a time; the controller carries out and charges what the player then chooses.</summary>
public sealed partial class BoosterButtons : BaseGameComponent
{
    const float SecondsUntilHammerHits = 0.2f;

    readonly GameController gameController;
    readonly Dictionary<BoosterKind, NumberedPowerUpButton> buttons;
    BoosterOverlay? activeBoosterOverlay;

    public IEnumerable<NumberedPowerUpButton> Buttons => buttons.Values;

    public BoosterKind? Armed { get; private set; }

    public bool HasActiveBoosterOverlay => Armed != null;

    static PlayerInventory PlayerInventory => GameEngine.GetService<PlayerInventory>();

    InGameHUD Hud => gameController.InGameHUD;

    public NumberedPowerUpButton ButtonOf(BoosterKind kind) => buttons[kind];

    public void Init()
    {
        InitButton(BoosterKind.AddBlock, ActivateAddBlock);
        InitButton(BoosterKind.RemoveBlock, ActivateRemoveBlock);
        InitButton(BoosterKind.RotateShape, ActivateRotateShape);
        InitButton(BoosterKind.ClearShapes, ActivateClearShelf);
    }

    public void ActivateAddBlock()
    {
        if (!TryArm(BoosterKind.AddBlock))
            return;

        var color = Dice.Pick(Enum.GetValues<BlockColor>());
        InsertBlockCommand? insert = null;
        gameController.ActivateTileBooster(Choose, SkuOf(BoosterKind.AddBlock), Launch);

        GameCommand? Choose(CellComponent cell)
        {
            insert = new InsertBlockCommand(cell, delay: true, onInsertFailed: null, UpdateSource.Booster, color);
            if (!insert.CanExecute(gameController))
                return null;

            Disarm();
            return insert;
        }

        void Launch(Vector2 target)
        {
            AudioUtils.PlayClip(AudioManifest.SingleFire);
            Fly(BoosterKind.AddBlock, BoosterFlights.Block(color), target, Hud.BoardScale, () =>
            {
                AudioUtils.PlayClip(AudioManifest.SingleLand);
                insert?.DelayedExecute(gameController);
            });
        }
    }

    public void ActivateRemoveBlock()
    {
        if (!TryArm(BoosterKind.RemoveBlock))
            return;

        MatchCellsCommand? match = null;
        gameController.ActivateTileBooster(Choose, SkuOf(BoosterKind.RemoveBlock), Launch);

        GameCommand? Choose(CellComponent cell)
        {
            // A hit that would leave the cell as it is, as on a stone, would be paid for and change nothing: the hammer waits for another cell.
            var block = cell.CurrentBlock;
            if (block.IsMatchNoOp || block.MatchLeavesCellAsItIs(gameController.GameState, UpdateSource.Booster))
                return null;

            Disarm();
            match = new MatchCellsCommand(cell, UpdateSource.Booster, delay: true);
            gameController.AfterCellClearedEvent += LetGoOnceEmptied;
            match.CommandFinished += _ => gameController.AfterCellClearedEvent -= LetGoOnceEmptied;
            return match;
        }

        void Launch(Vector2 target)
        {
            AudioUtils.PlayClip(AudioManifest.HammerTravel, isUnique: true);
            Fly(BoosterKind.RemoveBlock, BoosterFlights.Hammer(SecondsUntilHammerHits), target, Hud.BoardScale, () =>
            {
                AudioUtils.PlayClip(AudioManifest.HammerSmash, isUnique: true);
                Tween.After(this, SecondsUntilHammerHits, () => match?.DelayedExecute(gameController));
            });
        }

        // A line that fills while the hammer is on its way clears first. Where that empties the cell, the hit is dropped and
        // the hammer given back, and the cell is free at once for whatever comes next, which the hammer must not break.
        void LetGoOnceEmptied(GameController controller, CellUpdate update, Block original, Block incoming)
        {
            if (match is { HasBegun: false } && match.Cells.Contains(update.Cell) && incoming is Empty)
                controller.KillCommand(match);
        }
    }

    public void ActivateRotateShape()
    {
        if (TryArm(BoosterKind.RotateShape, onConfirm: ConfirmRotation))
            gameController.RotateShapeMode = true;
    }

    public void ActivateClearShelf()
    {
        if (TryArm(BoosterKind.ClearShapes))
            gameController.ClearShapesMode = true;
    }

    /// <summary>The shelf was pressed while its booster was armed. That is ignored while new shapes are on their way anyway.</summary>
    public void ConfirmClearShapes()
    {
        if (gameController.IsGeneratingShelf)
            return;

        Disarm();

        // The booster is paid for when it lands, so the last one may have gone since this one was armed.
        var refresh = new GenerateNewShelfCommand(gameController.ShelfComponent, delay: true);
        if (StockOf(BoosterKind.ClearShapes) < 1 || !gameController.ExecuteCommand(refresh))
            return;

        AudioUtils.PlayClip(AudioManifest.Whoosh, isUnique: true);
        Fly(BoosterKind.ClearShapes, BoosterFlights.Swap, gameController.ShelfComponent.Node.WorldCenter, Hud.BoostersScale, () =>
        {
            AudioUtils.PlayClip(AudioManifest.SpinnerReset, isUnique: true);
            gameController.ActivateRefreshShelf(refresh);
        });
    }

    /// <summary>Puts the armed booster away, if there is one, at no cost.</summary>
    public void Disarm()
    {
        if (CloseOverlay() == BoosterKind.RotateShape)
            gameController.ExitRotateShapeMode(applyRotation: false);
    }

    /// <summary>Offers the booster for sale when the player has none, and answers whether that was so.</summary>
    public bool CheckIfNeedToPurchase(BoosterKind kind)
    {
        if (StockOf(kind) >= 1)
            return false;

        buttons[kind].OnAddButtonClick();
        return true;
    }

    string SkuOf(BoosterKind kind) => kind.Settings(gameController.GameConfigManager).Sku;

    long StockOf(BoosterKind kind) => PlayerInventory.GetAmount(SkuOf(kind));

    void InitButton(BoosterKind kind, Action activate)
    {
        var sku = SkuOf(kind);
        buttons[kind].LockedCaption = $"Level {gameController.BoosterUnlocksAt(sku)}";
        buttons[kind].Init(Hud, gameController, sku, activate, () => StockOf(kind), gameController.CanUseBooster(sku));
    }

    bool TryArm(BoosterKind kind, Action? onConfirm = null)
    {
        if (CheckIfNeedToPurchase(kind))
            return false;

        if (Armed != null)
        {
            Logger.Warn("We already have a booster overlay displayed, not displaying another");
            return false;
        }

        Armed = kind;
        activeBoosterOverlay = Hud.TopCanvasRect.Add(new BoosterOverlay(kind));
        activeBoosterOverlay.Init(onConfirm, onCancel: Disarm);
        ShowArmed(kind, true);
        return true;
    }

    void ConfirmRotation()
    {
        CloseOverlay();
        gameController.ApplyPendingRotateBooster();
    }

    /// <summary>Answers which booster was armed.</summary>
    BoosterKind? CloseOverlay()
    {
        if (Armed is not { } kind)
            return null;

        Armed = null;
        activeBoosterOverlay?.Node.Destroy();
        gameController.ExitSelectCellMode();
        gameController.ClearShapesMode = false;
        ShowArmed(kind, false);
        return kind;
    }

    void ShowArmed(BoosterKind kind, bool isArmed)
    {
        // The dimmer lets the pointer through, since the choice is made on the board or the shelf under it.
        Hud.TutorialDimmer.SetActive(isArmed).Node.CatchesPointer = false;
        gameController.GameGrid.Spotlight.IsOn = isArmed;
        gameController.ShelfComponent.Spotlight.IsOn = isArmed && !kind.IsForBoard;
        Hud.RefreshAllButtonInteraction();
    }

    void Fly(BoosterKind kind, DooberDefinition flight, Vector2 target, Vector2 endScale, Action onArrived)
    {
        var start = buttons[kind].Node.WorldCenter;
        Hud.PlayEffect(Effects.Sparkles, start, Hud.BoostersScale);
        GameEngine.GetService<DooberService>().SpawnSingleDoober(flight, Hud.TopCanvasRect, 0, start, target, Hud.BoostersScale, endScale, onArrived);
    }
}
