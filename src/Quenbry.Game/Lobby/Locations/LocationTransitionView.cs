namespace Com.Tarvosk.Locations;

/// <summary>Moves from a complete location to the next one behind a wipe.</summary>
public sealed partial class LocationTransitionView : BaseGameComponent
{
    const float CoveredSeconds = 1.5f;

    /// <summary>Into the wipe, when it hides most of the lobby.</summary>
    const float ArtDelay = 0.45f;

    const float LeaveSeconds = 0.2f;

    LobbyHUD? lobbyHUD;

    public void Init(LobbyHUD hud) => lobbyHUD = hud;

    public void StartTransitionSequence()
    {
        if (lobbyHUD != null)
            GameEngine.Instance.ExecuteCoroutine(LoadNewLocation(lobbyHUD), CoroutineThreadEnum.Main);
    }

    IEnumerator LoadNewLocation(LobbyHUD hud)
    {
        var locations = GameEngine.GetService<GameLocationService>();
        var loadingScreen = GameEngine.Instance.LoadingScreenController;

        this.SetActive(true);
        transitionArt.SetActive(false);
        hud.ToggleHomeUi(false);
        hud.ToggleGameBlocker(true);
        var wipe = loadingScreen.WipeIn(LoadingScreenController.LoadingScreenTypeEnum.LOCATION);
        ShowArt(locations.NextLocationVO, ArtDelay);
        yield return wipe;

        locations.CompleteCurrentActiveLocation();
        hud.LobbyController.LoadActiveLocation();
        yield return Wait.Seconds(CoveredSeconds);

        // Art that failed to load has reloaded the lobby, which then opened the wipe itself.
        if (!IsAlive)
            yield break;

        // The picture leaves faster than it came, as a popup does.
        transitionArt.TweenScale(0, LeaveSeconds).Eased(Ease.InBack);
        yield return Wait.Seconds(LeaveSeconds);
        if (!IsAlive)
            yield break;

        this.SetActive(false);
        hud.ToggleHomeUi(true);
        hud.OpenHome();
        loadingScreen.WipeOut();
    }
}
