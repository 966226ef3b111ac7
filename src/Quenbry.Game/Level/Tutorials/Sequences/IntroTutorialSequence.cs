namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>
/// The first level's lesson: fill a gap, learn about goals and moves, then place the power shape that the clear has earned.
/// The level has a shelf of one slot, and scripts both shapes.
/// </summary>
public sealed class IntroTutorialSequence(GameController gameController) : TutorialSequence(gameController)
{
    public enum Step { MatchMessage, GoalsMessages, PowerBlockMessage, PowerBlockMatchMessage, End }

    public const string KEY = "FUE1";
    public const string FUEMatchHighlightAssetId = "FUEMatchHighlight";
    public const string FUEMatchOverlayAssetId = "FUEMatchOverlay";
    public const string FUEMatchHand = "FUEMatchHand";
    public const string FUEGoalOverlayAssetId = "FUEGoalsOverlay";
    public const string FUEPowerBlockOverlay = "FUEPowerBlockOverlay";
    public const string FUEPowerMatchHighlight = "FUEPowerMatchHighlight";
    public const string FUEPowerMatchOverlay = "FUEPowerMatchOverlay";
    public const string FUEPowerMatchHand = "FUEPowerMatchHand";

    public Step CurrentStep { get; private set; }

    InGameHUD Hud => GameController.InGameHUD;

    ShelfComponent Shelf => GameController.ShelfComponent;

    protected override void DoStart() => StartStep(Step.MatchMessage);

    void NextStep()
    {
        PreEnd();
        StartStep(CurrentStep + 1);
    }

    void StartStep(Step step)
    {
        CurrentStep = step;
        switch (step)
        {
            case Step.MatchMessage:
                TeachPlacement(row: 3, column: 3, FUEMatchOverlayAssetId, FUEMatchHighlightAssetId, FUEMatchHand);
                break;
            case Step.GoalsMessages:
                ExplainGoals();
                break;
            case Step.PowerBlockMessage:
                ExplainPowerBlock();
                break;
            case Step.PowerBlockMatchMessage:
                TeachPlacement(row: 8, column: 2, FUEPowerMatchOverlay, FUEPowerMatchHighlight, FUEPowerMatchHand);
                break;
            default:
                End();
                break;
        }
    }

    void ExplainGoals()
    {
        AwaitPress(NextStep);
        WhileShown(Hud.GoalArea.SetFUEHighlightVisibility);
        WhileShown(Hud.SetMovesFUEHighlightVisibility);
        Show(Host.SpawnOverlay(FUEGoalOverlayAssetId));
        PointAt(Hud.GoalArea, FUEManager.FUEArrowUpAssetId);
        PointAt(Hud.MovesTransform, FUEManager.FUEArrowUpAssetId);
    }

    // The press that dismisses this message also picks the shape up, if that is where it falls.
    void ExplainPowerBlock()
    {
        AwaitPress(NextStep);
        WhileShown(isOn => Host.AllowPassthoughToShelf = isOn);
        Show(Host.SpawnOverlay(FUEPowerBlockOverlay));
        PointAt(Shelf, FUEManager.FUEArrowDownAssetId);
        if (Shelf.GetShapeAt(0) is { } view)
            Highlight(view);
    }

    void TeachPlacement(int row, int column, string overlayId, string highlightId, string handId)
    {
        // Any level may name this tutorial. One that was not made for it must stay playable.
        var state = GameController.GameState;
        if (Shelf.GetShapeAt(0) is not { } view || !state.Board.CanPlaceShapeAt(state, view.Shape, row, column))
        {
            End();
            return;
        }

        view.Shape.SetHint(row, column);
        view.Shape.ForcePlacementAt(row, column);
        GameController.TryDisplayHint();
        Dim(catchesPointer: false);
        Highlight(view);
        Show(Host.SpawnGridHighlight(highlightId));
        Show(Host.SpawnOverlay(overlayId));
        var hand = Host.Spawn(handId, Shelf);
        Show(hand);
        Show(GameController.GameGrid.Node.Add(new DropPreview(view)).Node);

        view.DragBegin += OnDragBegin;
        view.DragEnd += OnDragEnd;
        GameController.PreShapePlacedEvent += OnPlaced;
        OnEnd(() =>
        {
            view.DragBegin -= OnDragBegin;
            view.DragEnd -= OnDragEnd;
            GameController.PreShapePlacedEvent -= OnPlaced;
        });

        void OnDragBegin(ShapeComponent _) => SetPrompting(false);

        void OnDragEnd(ShapeComponent _) => SetPrompting(true);

        void SetPrompting(bool isPrompting)
        {
            Host.ConfigureDimmer(isPrompting, raycastsEnabled: false);
            hand?.Active = isPrompting;
        }
    }

    void OnPlaced(GameController controller, Shape shape)
    {
        PreEnd();

        // The next shape is dealt just before the board settles, and the script needs it to stay on the shelf.
        WhileShown(isOn => Shelf.Node.TakesInput = !isOn);
        controller.AllCommandsFinishedExecuting += OnSettled;
        OnEnd(() => controller.AllCommandsFinishedExecuting -= OnSettled);
    }

    void OnSettled(GameController controller, bool isShapePlaced)
    {
        if (isShapePlaced)
            NextStep();
    }
}
