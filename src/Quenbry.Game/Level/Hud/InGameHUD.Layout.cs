namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class InGameHUD
{
    const float PANEL_HEIGHT = 190;
    const float SETTINGS_BUTTON = 118;

    /// <summary>From this many moves down, the counter turns red.</summary>
    const int FEW_MOVES = 5;

    public InGameHUD(GameController gameController, INode board, INode shelf, INode levelLabel)
    {
        GameController = gameController;

        MovesTransform = Panels.Titled("Moves", 250, PANEL_HEIGHT)
            .With(movesSpotlight = new Spotlight())
            .Containing(movesText = Labels.Number().NoWiderThan(200).At(0, -6));

        miniSettingsTransform = Panels.Cream(radius: 56).Around(
            Column.Of(Space.Medium,
                enableSound = Buttons.Icon("icons/sound", SETTINGS_BUTTON, Palette.Green),
                disableSound = SwitchedOff("icons/sound"),
                enableMusic = Buttons.Icon("icons/music", SETTINGS_BUTTON, Palette.Green),
                disableMusic = SwitchedOff("icons/music"),
                exitLevel = Buttons.Icon("icons/exit", SETTINGS_BUTTON, Palette.Red)),
            Space.Medium, Space.Large).Node;

        var settings = Group.Of(
            settingsButton = Buttons.Icon("icons/gear", SETTINGS_BUTTON).With(new ClickSound(null)),
            miniSettingsTransform.Pivoted(Anchor.Top).At(0, -88).Catching().Hidden())
            .Sized(SETTINGS_BUTTON).With(settingsDimmerCutout = new Spotlight());
        var corner = Group.Of(levelLabel.CenteredOn(Anchor.Bottom, 0, -46), settings).Sized(SETTINGS_BUTTON);

        this.Sized(Screen.CanvasSize).Containing(
            backgroundInput = new BackgroundInputHandler().FillScreen(),
            MainCanvasRect = Group.Of(
                board.At(0, 124),
                shelf.At(0, -586),
                overheadParentScaler = Row.Of(30, MovesTransform, GoalArea = new GoalArea(580, PANEL_HEIGHT), corner).At(0, 781).Node,
                boostersParentScaler = Group.Of(BoosterButtons = new BoosterButtons(gameController)).Sized(Screen.CanvasSize.X, 190).At(0, -842)).Stretch(),
            TutorialDimmer = new Box(Palette.Dimmer).With(new FUEInputHandler()).FillScreen().OnCanvas(Layers.TutorialDimmer).Hidden(),
            interactionBlocker = new Button().With(new ClickSound(null)).FillScreen().OnCanvas(Layers.LevelBlocker).Hidden(),
            TopCanvasRect = new SceneObject("TopCanvas").Stretch().OnCanvas(Layers.LevelTop));

        static Button SwitchedOff(string icon) =>
            Buttons.Icon(icon, SETTINGS_BUTTON, Palette.Grey).Showing(Art.Image("icons/slash", SETTINGS_BUTTON * 0.75f));
    }

    void ShowMoves(int moves, bool isChange)
    {
        movesText.Text = moves.FormatWithCommas();
        movesText.Style = moves <= FEW_MOVES ? TextStyles.UrgentNumber : TextStyles.Number;
        if (isChange)
            movesText.PunchScale(0.25f, 0.3f);
    }

    void PlaySettingsOpening()
    {
        miniSettingsTransform.KillTweens();
        miniSettingsTransform.TweenScale(1, 0.25f).From(new Vector2(0.8f, 0.3f)).Eased(Ease.OutBack);
    }
}
