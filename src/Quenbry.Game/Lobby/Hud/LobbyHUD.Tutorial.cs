/*
 * Runs the location tutorial from its first show to its dismissal. StartLocationTutorial reports
 * the start, stores the ending in endTutorialAction, and puts up the dimmer and the pointers;
 * InvokeDimmerClicked, which the location button calls too, runs that stored ending. Callers check
 * ShouldShowLocationTutorial first, as the start itself does not.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

// The lobby's one tutorial, which points at the location button once there is something to build.
public sealed partial class LobbyHUD : IFUEController
{
    readonly List<SceneObject> tutorialObjects = [];
    Action? endTutorialAction;

    public bool AllowPassthoughToShelf => false;

    public bool ShouldShowLocationTutorial =>
        PlayerData.CompletedLocations.Count == 0
        && GameLocationService.PossibleLocationUnlocks(out _) > 0
        && FUEManager.ShouldStartFUE(Config.LocationFUEKey);

    static FUEManager FUEManager => GameEngine.GetService<FUEManager>();

    public void InvokeDimmerClicked()
    {
        // Cleared before it is run, so a second click, or a click with no tutorial showing, does
        // nothing.
        var end = endTutorialAction;
        endTutorialAction = null;
        end?.Invoke();
    }

    void InitTutorial() => tutorialInput.Init(this);

    void StartLocationTutorial()
    {
        FUEManager.StartFUE(Config.LocationFUEKey);
        endTutorialAction = EndLocationTutorial;
        ShowTutorialDimmer(true);
        SpawnTutorialObject(Config.LocationTutorialAssetId, topCanvasArea);
        SpawnTutorialObject(FUEManager.FUEArrowDownAssetId, locationButton.ArrowParent);
    }

    void EndLocationTutorial()
    {
        GameEngine.SystemEvents.DispatchEvent(new FUEEvent(FUEEvent.FINISH_FUE, Config.LocationFUEKey));
        tutorialObjects.ForEach(tutorialObject => tutorialObject.Destroy());
        tutorialObjects.Clear();
        ShowTutorialDimmer(false);
    }

    void SpawnTutorialObject(string assetId, INode parent)
    {
        // An asset that yields no object is left out, so the ending destroys only what was really
        // spawned.
        if (AssetsManagerUtils.Instantiate(assetId, parent) is { } spawned)
            tutorialObjects.Add(spawned);
    }

    void ShowTutorialDimmer(bool isShown)
    {
        tutorialInput.SetActive(isShown);
        locationSpotlight.IsOn = isShown;
    }
}
