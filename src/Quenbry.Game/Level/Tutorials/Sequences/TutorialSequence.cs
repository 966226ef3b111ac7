namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>The script of one tutorial: what it shows, which input it waits for, and when it ends.</summary>
public abstract class TutorialSequence(GameController gameController)
{
    // Whatever a tutorial shows or subscribes leaves its undoing here, so that no way of ending can forget one.
    readonly Stack<Action> undoings = [];

    /// <summary>The key that the tutorial was last started under.</summary>
    public string Key { get; private set; } = "";

    protected GameController GameController => gameController;

    protected FUEGameController Host => gameController.FUEGameController;

    public void Start(FUEEvent fueEvent)
    {
        Key = fueEvent.Key;
        DoStart();
    }

    /// <summary>Ends the tutorial as seen.</summary>
    public void End()
    {
        PreEnd();
        GameEngine.SystemEvents.DispatchEvent(new FUEEvent(FUEEvent.FINISH_FUE, Key));
    }

    public void Cancel() => PreEnd();

    protected abstract void DoStart();

    /// <summary>Takes away everything that has been shown or subscribed so far.</summary>
    protected void PreEnd()
    {
        while (undoings.TryPop(out var undo))
            undo();
    }

    protected void OnEnd(Action undo) => undoings.Push(undo);

    protected void Show(SceneObject? spawned) => OnEnd(() => spawned?.Destroy());

    /// <summary>Switches something on now, and off again at the end.</summary>
    protected void WhileShown(Action<bool> toggle)
    {
        toggle(true);
        OnEnd(() => toggle(false));
    }

    protected void Highlight(ShapeComponent view) => WhileShown(view.ToggleTutorialHighlight);

    protected void PointAt(INode target, string arrowAssetId)
    {
        Host.AddArrow(arrowAssetId, target);
        OnEnd(Host.DestroyAllArrows);
    }

    protected void Dim(bool catchesPointer)
    {
        Host.ConfigureDimmer(dimmerEnabled: true, catchesPointer);
        OnEnd(() => Host.ConfigureDimmer(dimmerEnabled: false, raycastsEnabled: false));
    }

    /// <summary>Dims the level and keeps the pointer off it until the player presses anywhere.</summary>
    protected void AwaitPress(Action then)
    {
        Dim(catchesPointer: true);
        Host.DimmerClicked += then;
        OnEnd(() => Host.DimmerClicked -= then);
    }
}
