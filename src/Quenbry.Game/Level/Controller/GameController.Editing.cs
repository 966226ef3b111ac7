namespace Com.Tarvosk.BlockPuzzle;

// What the level editor needs of a run.
public sealed partial class GameController
{
    /// <summary>The index of a level that is the editor's rather than one of the series.</summary>
    public const int EditedLevelIndex = -1;

    /// <summary>The run is a designer's trial: it costs nothing, pays nothing, teaches nothing and is reported to nobody.</summary>
    public bool IsEditorRun { get; private set; }

    /// <summary>While the editor is open the level does not end, since a half-made one is often won or lost from the start.</summary>
    public bool IsBeingEdited { get; set; }

    /// <summary>The level of the latest start. The state follows it a frame later.</summary>
    public LevelSettingsV1 CurrentSettings { get; private set; } = new();

    public bool CanUndo => levelUndoStack.Count > 0;

    /// <summary>Lasts until the scene is left. The player's own run ends here unlost, so its life is given back.</summary>
    public void BeginEditorRun()
    {
        if (IsEditorRun)
            return;

        IsEditorRun = true;
        FUEGameController.CancelActiveTutorial();
        var chargeMeter = GameEngine.GetService<ChargeMeterManager>();
        chargeMeter.IsPaused = true;
        chargeMeter.ResetNonConfirmedProgress();
        if (!IsLifeStaked)
            return;

        PlayerInventory.ClearPendingDelta(GameConfigManager.LivesSKU);
        PlayerManager.SavePlayerData();
    }

    /// <summary>The next level entered is the player's own again.</summary>
    static void EndEditorRun()
    {
        LevelSettingsGenerator = null;
        GameEngine.GetService<ChargeMeterManager>().IsPaused = false;
    }
}
