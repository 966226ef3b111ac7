namespace Com.Tarvosk.Locations;

/// <summary>Moves from a complete location to the next one behind a wipe.</summary>
public sealed partial class LocationTransitionView : BaseGameComponent
{
    const float CoveredSeconds = 1.5f;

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
        yield return loadingScreen.WipeIn(LoadingScreenController.LoadingScreenTypeEnum.LOCATION);

        locations.CompleteCurrentActiveLocation();
        hud.LobbyController.LoadActiveLocation();
        ShowArt(locations.ActiveLocationName);
        yield return Wait.Seconds(CoveredSeconds);

        // Art that failed to load has reloaded the lobby, which then opened the wipe itself.
        if (!IsAlive)
            yield break;

        this.SetActive(false);
        hud.ToggleHomeUi(true);
        hud.OpenHome();
        loadingScreen.WipeOut();
    }
}
