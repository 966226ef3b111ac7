namespace Com.Tarvosk.BlockPuzzle.FUE;

// What the sequences show their lessons with.
public sealed partial class FUEGameController
{
    readonly List<SceneObject> arrows = [];
    (bool IsShown, bool Catches) wantedDimmer;
    TutorialCard? newestCard;

    /// <summary>The dimmer was pressed while it caught the pointer.</summary>
    public event Action? DimmerClicked;

    /// <summary>A change counts from the next frame, so that the press that caused it is still handled the old way.</summary>
    public bool AllowPassthoughToShelf
    {
        get;
        set => Tween.After(this, 0, () => field = value);
    }

    InGameHUD Hud => gameController.InGameHUD;

    Graphic Dimmer => Hud.TutorialDimmer;

    // The dimmer takes no press until the card on it has opened, so that the second half of a double click cannot dismiss
    // the card that the first half brought up, nor while the opening wipe still shows, so that an impatient click cannot
    // dismiss a card that nobody has seen yet. Such a press reaches neither the card nor the shelf below.
    bool TakesPresses => !GameEngine.Instance.LoadingScreenController.IsShowing && newestCard is not { IsAlive: true, HasOpened: false };

    public void InvokeDimmerClicked() => DimmerClicked?.Invoke();

    public void ConfigureDimmer(bool dimmerEnabled, bool raycastsEnabled)
    {
        // The board settles whatever the player is doing, so a lesson may begin in the middle of something else.
        if (raycastsEnabled)
        {
            Hud.HideSettings();
            Hud.BoosterButtons.Disarm();
            gameController.ShelfComponent.ResetAllUnplacedShapes();
        }

        wantedDimmer = (dimmerEnabled, raycastsEnabled);
        ApplyDimmer();
    }

    public SceneObject? SpawnGridHighlight(string assetId) => Spawn(assetId, gameController.GameGrid);

    public SceneObject? SpawnOverlay(string? assetId)
    {
        var overlay = Spawn(assetId, Hud.TopCanvasRect);
        newestCard = overlay?.GetComponent<TutorialCard>();
        newestCard?.FollowBoard(gameController.GameGrid.Node);
        return overlay;
    }

    public SceneObject? Spawn(string? assetId, INode parent) => AssetsManagerUtils.Instantiate(assetId, parent);

    public void AddArrow(string assetId, INode parent)
    {
        if (Spawn(assetId, parent) is { } arrow)
            arrows.Add(arrow);
    }

    public void DestroyAllArrows()
    {
        arrows.ForEach(arrow => arrow.Destroy());
        arrows.Clear();
    }

    protected override void OnUpdate()
    {
        // The settings panel shares the dimmer, and puts it away when it closes.
        if (wantedDimmer.IsShown && !Hud.IsSettingsPanelOpen)
            ApplyDimmer();
        if (gameController.IsAwaitingMove)
            CheckDuePowerBlockTutorials();
    }

    void ApplyDimmer() => (Dimmer.Node.Active, Dimmer.Node.CatchesPointer) = wantedDimmer;
}
