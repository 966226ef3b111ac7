namespace Com.Tarvosk.BlockPuzzle;

// The modes that an armed booster puts the level in. The buttons check the stock; this charges it.
public sealed partial class GameController
{
    const float SecondsUntilShapeTurns = 0.2f;

    /// <summary>A copy of a shelf shape in the rotation that the player is previewing.</summary>
    Shape? tempRotationShape;

    public static bool CHEAT_UNLOCK_BOOSTERS { get; set; }

    /// <summary>The next tap on a cell goes to <see cref="OnSelectCell"/>.</summary>
    public bool SelectCellMode { get; set; }

    /// <summary>Answers whether the choice is made; false keeps the mode on.</summary>
    public Func<CellComponent, bool>? OnSelectCell { get; set; }

    public bool RotateShapeMode { get; set; }

    public bool ClearShapesMode { get; set; }

    public Func<bool> CanUseBooster(string boosterId) => () => IsBoosterUnlocked(boosterId);

    public bool IsBoosterUnlocked(string boosterId) => CHEAT_UNLOCK_BOOSTERS || CurrentLevelName >= BoosterUnlocksAt(boosterId);

    public int BoosterUnlocksAt(string boosterId) =>
        BoosterKind.All.Select(kind => kind.Settings(GameConfigManager)).FirstOrDefault(booster => booster.Sku == boosterId)?.UnlocksAt ?? int.MaxValue;

    /// <summary>
    /// The booster is paid for at the tap, so that the stock shows it at once and the last one cannot be spent twice. A
    /// command that is killed has not done its work, as a hammer's hit on a block that a line has cleared first, and gives
    /// back what it took. Its use is told on the bus only once the work is done, since a count told there cannot be taken back.
    /// </summary>
    /// <param name="boosterFunc">The booster's command for a tapped cell, or nothing when it cannot be used there.</param>
    /// <param name="onComplete">Gets the position of the cell once the command has started.</param>
    public void ActivateTileBooster(Func<CellComponent, GameCommand?> boosterFunc, string boosterSku, Action<Vector2>? onComplete = null)
    {
        SelectCellMode = true;
        OnSelectCell = cell =>
        {
            ShapePlacePosition = (cell.Row, cell.Column);
            if (boosterFunc(cell) is not { } command)
                return false;

            var taken = ChargeBooster(boosterSku);
            command.CommandFinished += finished =>
            {
                if (finished.IsKilled)
                    GiveBackBooster(boosterSku, taken);
                else
                    GameEngine.SystemEvents.DispatchEvent(new BaseUseEvent(boosterSku, 1));
            };
            ExecuteCommand(command);
            onComplete?.Invoke(cell.Node.WorldCenter);
            return true;
        };
    }

    public void SelectCell(CellComponent cell)
    {
        if (OnSelectCell?.Invoke(cell) != false)
            (SelectCellMode, OnSelectCell) = (false, null);
    }

    public void ExitSelectCellMode() => SelectCellMode = false;

    /// <summary>
    /// Previews one more quarter turn than was last asked for on the shape's slot, so that each press is one step even
    /// before the spinner has shown the last.
    /// </summary>
    public void TurnOneStep(Shape shape)
    {
        var asked = tempRotationShape is { } pending && pending.Index == shape.Index ? pending : shape;
        PrepRotateShape(asked.CopyWithNewRotation(asked.Rotation.Next()));
    }

    /// <summary>Previews a rotation. Only one shape is turned at a time, so the others turn back.</summary>
    public void PrepRotateShape(Shape newShape)
    {
        tempRotationShape = newShape;
        for (int slot = 0; slot < GameState.Shelf.Length; slot++)
        {
            if (shelfComponent.GetShapeAt(slot) is not { } view)
                continue;

            if (slot == newShape.Index)
                StartRunRoutine(PlayRotateEffect(view, newShape));
            else
                view.ResetRotation();
        }
        shelfComponent.ResetAllUnplacedShapes();
    }

    /// <summary>Makes the previewed rotation real. One that covers the same cells costs nothing.</summary>
    public void ApplyPendingRotateBooster()
    {
        if (tempRotationShape is not { } pending)
        {
            ExitRotateShapeMode(applyRotation: false);
            return;
        }

        var oldShape = GameState.Shelf.GetShape(pending.Index);
        var newShape = oldShape.CopyWithNewRotation(pending.Rotation);
        if (Footprint(oldShape).Equals(Footprint(newShape)))
        {
            ExitRotateShapeMode(applyRotation: false);
            Logger.Warn("Shapes are equal after rotation, no need to do rotate");
            return;
        }

        HideHint();
        PutOnShelf(newShape, UpdateReason.Rotate);
        ChargeBooster(GameConfigManager.BoosterRotateShapeSKU);
        ExitRotateShapeMode(applyRotation: true);
        // No command follows a rotation, and the turned shape may have been the last one that fitted.
        CheckGameOver();

        static Array2D<bool> Footprint(Shape shape) => new(shape.Blocks.Width, shape.Blocks.Height, (row, column) => shape.Blocks[row, column] is not Empty);
    }

    /// <summary>An applied rotation is already on the shelf, so only the counters follow; otherwise every preview turns back.</summary>
    public void ExitRotateShapeMode(bool applyRotation)
    {
        (tempRotationShape, RotateShapeMode) = (null, false);
        if (applyRotation)
        {
            shelfComponent.ResetAllUnplacedShapes();
            BroadcastGameState();
        }
        else
        {
            ResetAllShapeRotations();
        }
    }

    void ResetAllShapeRotations()
    {
        for (int slot = 0; slot < GameState.Shelf.Length; slot++)
            shelfComponent.GetShapeAt(slot)?.ResetRotation();
        shelfComponent.ResetAllUnplacedShapes();
    }

    /// <summary>Releases the booster's delayed shelf command. One that the controller refused or dropped is not charged for.</summary>
    public void ActivateRefreshShelf(GenerateNewShelfCommand command)
    {
        if (!command.IsWaiting)
            return;

        command.DelayedExecute();
        ChargeBooster(GameConfigManager.BoosterClearShapesSKU);
    }

    public void ApplyPendingCleaShapesBooster()
    {
        if (ClearShapesMode)
            inGameHUD.BoosterButtons.Disarm();
    }

    void CancelBoosters()
    {
        inGameHUD.BoosterButtons.Disarm();
        (SelectCellMode, RotateShapeMode, ClearShapesMode, tempRotationShape) = (false, false, false, null);
    }

    /// <summary>Answers how many the stock gave: none while the booster is unlimited, or in a trial of the level editor.</summary>
    long ChargeBooster(string sku)
    {
        GameState.AddBoosterSkusUsed(sku);
        if (Editing.IsTrial)
            return 0;

        var taken = -PlayerInventory.ApplyDelta(sku, -1);
        PlayerManager.SavePlayerData();
        return taken;
    }

    /// <summary>Undoes a charge for work that was never done. An unlimited booster took nothing, and gets nothing back.</summary>
    void GiveBackBooster(string sku, long taken)
    {
        GameState.RemoveBoosterSkuUsed(sku);
        if (taken == 0)
            return;

        PlayerInventory.ApplyDelta(sku, taken);
        PlayerManager.SavePlayerData();
    }

    IEnumerator PlayRotateEffect(ShapeComponent view, Shape rotated)
    {
        var position = view.Node.WorldCenter;
        AudioUtils.PlayClip(AudioManifest.SpinnerSpin, isUnique: true);
        SpawnRunEffect(spinnerTemplate, position);
        yield return Wait.Seconds(SecondsUntilShapeTurns);

        // By now the player may have cancelled, confirmed or turned another shape.
        if (tempRotationShape != rotated || !view.IsAlive)
            yield break;

        SpawnRunEffect(spinnerVFX, position);
        view.Rotate(rotated);
    }
}
