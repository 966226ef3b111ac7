namespace Com.Tarvosk.BlockPuzzle;

// What the level editor needs of a run.
public sealed partial class GameController
{
    public LevelEditing Editing { get; }

    /// <summary>The level of the latest start. The state follows it a frame later.</summary>
    public LevelSettingsV1 CurrentSettings { get; private set; } = new();

    // What the player's own run took from the stock when it started: the actual change for each power block.
    (string Sku, long Change)[] spentPowerBlocks = [];

    public bool CanUndo => levelUndoStack.Count > 0;

    /// <summary>What the level is known by: its number in the series, or the name of the edited level's file.</summary>
    public string? LevelTitle => currentLevelIndex == LevelEditing.LevelIndex ? Editing.LevelName : CurrentLevelName.FormatWithCommas();

    void ShowLevelTitle() => debugLevelString.Text = LevelTitle is { } title ? $"Level: {title}" : "Level";

    /// <summary>Lasts until the scene is left. The player's own run ends here unlost, so what it took is given back.</summary>
    public void BeginTrial()
    {
        if (Editing.IsTrial)
            return;

        Editing.IsTrial = true;
        FUEGameController.CancelActiveTutorial();
        var chargeMeter = GameEngine.GetService<ChargeMeterManager>();
        chargeMeter.IsPaused = true;
        chargeMeter.ResetNonConfirmedProgress();

        // A run that was won or lost has settled what it took; only one still running holds it at stake.
        var givenBack = isOutcomeFinal ? [] : spentPowerBlocks;
        spentPowerBlocks = [];
        foreach (var (sku, change) in givenBack)
            PlayerInventory.ApplyDelta(sku, -change);
        if (givenBack.Length == 0 && !IsLifeStaked)
            return;
        if (IsLifeStaked)
            PlayerInventory.ClearPendingDelta(GameConfigManager.LivesSKU);
        PlayerManager.SavePlayerData();
    }

    /// <summary>The next level entered is the player's own again.</summary>
    static void EndTrial()
    {
        LevelSettingsGenerator = null;
        GameEngine.GetService<ChargeMeterManager>().IsPaused = false;
    }
}
