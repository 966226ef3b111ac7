/*
 * Drives the level screen from the game state: a state change broadcast by the controller reaches
 * OnGameStateChanged, which redraws the moves and the goals from GameController.GameState. Init
 * must run for those broadcasts to arrive, as it makes the registration. Requests to reload or
 * leave the level are passed on to the controller. The last moves count drawn is remembered, so a
 * broadcast that leaves it as it was does not draw it again.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>The screen around the board: moves, goals, boosters and settings, and the host of every popup of a level.</summary>
public sealed partial class InGameHUD : BaseBlocksHUD
{
    readonly SceneObject overheadParentScaler;
    readonly SceneObject boostersParentScaler;
    readonly Label movesText;
    readonly Button interactionBlocker;
    readonly Spotlight movesSpotlight;
    readonly BackgroundInputHandler backgroundInput;
    /// <summary>
    /// Null until the first count is drawn, which tells a first showing from a change.
    /// </summary>
    int? shownMoves;

    public GameController GameController { get; }

    public SceneObject MainCanvasRect { get; }

    /// <summary>Above the board and the dimmer: dragged shapes, flights, effects and tutorial overlays.</summary>
    public SceneObject TopCanvasRect { get; }

    public GoalArea GoalArea { get; }

    public BoosterButtons BoosterButtons { get; }

    public SceneObject MovesTransform { get; }

    public Graphic TutorialDimmer { get; }

    public SceneObject BoardLayoutBackground => GameController.GameGrid.Background;

    public Vector2 BoardScale => GameController.GameGrid.BoardScale;

    public Vector2 OverheadScale => overheadParentScaler.Scale;

    public Vector2 BoostersScale => boostersParentScaler.Scale;

    public Vector2 GoalsPosition => GoalArea.Node.WorldCenter;

    public void Init(GameController controller)
    {
        controller.RegisterOnGameStateChanged(OnGameStateChanged);
        // A click on the blocker closes the settings.
        interactionBlocker.AddSingleClickListener(HideSettings);
        InitMiniSettingsPanel();
        backgroundInput.Init(controller);
        BoosterButtons.Init();
    }

    /// <summary>While a booster is armed, no other button answers.</summary>
    public void RefreshAllButtonInteraction()
    {
        var isFree = !BoosterButtons.HasActiveBoosterOverlay;
        settingsButton.Interactable = isFree;
        foreach (var button in BoosterButtons.Buttons)
            button.Interactable = isFree;
    }

    /// <summary>
    /// The blocker is active exactly when the game must not react, hence the negation.
    /// </summary>
    public void ToggleGameInteraction(bool interactable) => interactionBlocker.SetActive(!interactable);

    public void RefreshMoves()
    {
        var moves = GameController.GameState.MovesLeft;
        if (moves == shownMoves)
            return;

        // A first count of 20 is drawn with isChange false; a later 19 is drawn with it true, and
        // a second 19 has already returned above.
        ShowMoves(moves, isChange: shownMoves is not null);
        shownMoves = moves;
    }

    public void RefreshGoals()
    {
        var state = GameController.GameState;
        GoalArea.UpdateGoals(state.GoalStatus, state.BlocksCleared, state.AlwaysDisplayIconInGoalArea);
    }

    public void SetMovesFUEHighlightVisibility(bool visible) => movesSpotlight.IsOn = visible;

    public void RequestReturnToLobby(CurrentViewEnum view) => GameController.EndGameAndReturnToLobby(view);

    public void ReloadGame() => GameController.ReloadScene();

    public override void LoadNextLevel() => ReloadGame();

    void OnGameStateChanged(int state)
    {
        // Both refreshes read GameState, so a broadcast that comes before there is one is dropped.
        if (!GameController.HasGameState)
            return;
        RefreshMoves();
        RefreshGoals();
    }
}
