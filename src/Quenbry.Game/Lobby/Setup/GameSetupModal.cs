namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Lets the player pick the power blocks that a level starts with. The level spends them, not this popup.</summary>
public partial class GameSetupModal : Modal
{
    public const int MAX_SETUP_POWER_BLOCKS = 3;

    // Oldest first.
    readonly List<GameSetupSelector> selected = [];

    /// <param name="title">What the level is known by: its number, or an edited level's file name; null for one never saved.</param>
    public void Init(BaseBlocksHUD hud, string? title)
    {
        base.Init(hud);
        headerText.Text = title is null ? "Level" : $"Level {title}";
        playButton.AddSingleClickListener(OnPlayClicked);
        closeButton.SetActive(hud is LobbyHUD).AddSingleClickListener(OnCloseClicked);
        exitButton.SetActive(hud is InGameHUD).AddSingleClickListener(OnCloseClicked);
        livesStats.Init(hud, this);

        sweepSelector.Init(this, new Sweep());
        gapFillSelector.Init(this, new GapFill());
        targetClearSelector.Init(this, new TargetClear());
        plusClearSelector.Init(this, new PlusClear());
        UpdateSelectedText();
    }

    /// <summary>A choice beyond the limit drops the oldest.</summary>
    public void Select(GameSetupSelector selector)
    {
        selected.Add(selector);
        while (selected.Count > MAX_SETUP_POWER_BLOCKS)
            selected[0].Deselect();
        UpdateSelectedText();
    }

    public void Deselect(GameSetupSelector selector)
    {
        selected.Remove(selector);
        UpdateSelectedText();
    }

    public string SelectedToString() => string.Join(", ", selected.Select(selector => selector.PowerBlock?.GetType().Name));

    protected virtual void OnPlayClicked()
    {
        Close(closeDimmer: true);
        LobbyController.StartingPowerBlocks = [.. selected.Where(selector => selector.IsOwned).Select(selector => selector.PowerBlock).OfType<PowerBlock>()];
        OwnerHud.LoadNextLevel();
    }

    protected override void PostReOpen() => livesStats.RefreshAmountText();

    void OnCloseClicked()
    {
        if (OwnerHud is InGameHUD level)
            level.RequestReturnToLobby(CurrentViewEnum.HOME);
        else
            Close(closeDimmer: true);
    }

    void UpdateSelectedText() => selectedText.Text = $"{selected.Count}/{MAX_SETUP_POWER_BLOCKS} Selected";
}
