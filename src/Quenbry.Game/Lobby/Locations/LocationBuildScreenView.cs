/*
 * Runs the build panel. Init wires the buttons, subscribes to the location service and renders
 * once. A purchase is not drawn by the click handler: Unlock raises LocationUnlocked, and that
 * handler renders everything anew from the service.
 */
namespace Com.Tarvosk.Locations;

/// <summary>Shows the active location's progress and buys its next stage.</summary>
public sealed partial class LocationBuildScreenView : BaseGameComponent
{
    LobbyHUD? lobbyHUD;

    static GameLocationService Locations => GameEngine.GetService<GameLocationService>();

    public void Init(LobbyHUD hud)
    {
        lobbyHUD = hud;
        returnButton.AddSingleClickListener(OnReturnButtonClick);
        mapButton.AddSingleClickListener(OnMapButtonClick);
        nextButton.AddSingleClickListener(OnNextLocationButtonClick);
        buildButton.AddSingleClickListener(OnBuildButtonClick);

        // Removing the handler first leaves a single subscription even if Init runs again.
        Locations.LocationUnlocked -= OnLocationUnlocked;
        Locations.LocationUnlocked += OnLocationUnlocked;
        progressBar.Progress = 0;
        RenderLocationInfo();
    }

    public void RenderLocationInfo()
    {
        var (bought, total) = (Locations.UnlockedStages.Length, Locations.ActiveLocationUnlocks.Length);
        var isComplete = Locations.IsActiveLocationComplete;
        var stage = Locations.NextUnlockVO;

        titleText.Text = Locations.ActiveLocationName;
        starsText.Text = InventoryUtils.Stars.FormatWithCommas();
        progressText.Text = isComplete ? "Complete!" : $"{bought}/{total}";
        // The cast makes this a float division: 2 of 5 stages gives 0.4, where integers would give
        // 0.
        progressBar.Progress = (float)bought / total;

        buildButton.SetActive(stage != null);
        nextButton.SetActive(isComplete);
        // At the last location the button is shown but cannot be pressed.
        nextButton.Interactable = Locations.NextLocationVO != null;
        ShowStage(stage, isComplete);
    }

    public void OnBuildButtonClick()
    {
        if (lobbyHUD == null || Locations.NextUnlockVO is not { } stage)
            return;

        // Success needs nothing more here, as the event has already refreshed the panel; a refusal
        // opens the popup that sends the player to win stars.
        if (!Locations.Unlock(stage))
            lobbyHUD.Open(new OutOfStarsModal()).Init(lobbyHUD);
    }

    public void OnReturnButtonClick() => lobbyHUD?.OpenHome();

    public void OnMapButtonClick() => lobbyHUD?.OpenHome();

    /// <summary>The home view collects the chest first, and its location button then moves on.</summary>
    public void OnNextLocationButtonClick() => lobbyHUD?.OpenHome();

    /// <summary>
    /// The service's event would otherwise keep the destroyed view referenced and go on rendering
    /// it.
    /// </summary>
    protected override void PreDestroy() => Locations.LocationUnlocked -= OnLocationUnlocked;

    void OnLocationUnlocked(LocationUnlockVO stage) => RenderLocationInfo();
}
