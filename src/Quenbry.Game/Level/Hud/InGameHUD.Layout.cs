namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class InGameHUD
{
    const float PanelHeight = 190;
    const float SettingsButton = 118;
    const float RowGap = 30;

    /// <summary>The widest that the level's name grows, which is as far as the goals' title leaves room.</summary>
    const float LevelLabelWidest = 300;

    /// <summary>From this many moves down, the counter turns red.</summary>
    const int FewMoves = 5;

    public InGameHUD(GameController gameController, GameGrid board, ShelfComponent shelf, Label levelLabel)
    {
        GameController = gameController;

        MovesTransform = Panels.Titled("Moves", 250, PanelHeight)
            .With(movesSpotlight = new Spotlight())
            .Containing(movesText = Labels.Number().NoWiderThan(200).At(0, -6));

        miniSettingsTransform = Panels.Cream(radius: 56).Around(
            Column.Of(Space.Medium,
                enableSound = Buttons.Icon("icons/sound", SettingsButton, Palette.Green).AsSwitch(),
                disableSound = SwitchedOff("icons/sound"),
                enableMusic = Buttons.Icon("icons/music", SettingsButton, Palette.Green).AsSwitch(),
                disableMusic = SwitchedOff("icons/music"),
                exitLevel = Buttons.Icon("icons/exit", SettingsButton, Palette.Red)),
            Space.Medium, Space.Large).Node;

        var settings = Group.Of(
            settingsButton = Buttons.Icon("icons/gear", SettingsButton).With(new ClickSound(null)),
            miniSettingsTransform.Pivoted(Anchor.Top).At(0, -88).Catching().Hidden())
            .Sized(SettingsButton).With(settingsDimmerCutout = new Spotlight());
        // The level's name sits above the gear, centred on the line of the panels' titles, where the dropdown that opens
        // below the gear never reaches it and the goals' tiles lie below it. It has a backing of its own, as the backdrop
        // behind it may be anything from a cloud to the sky. It comes first, so anything that does open over it is drawn on top.
        var name = Panels.Pill(Palette.Frame).Around(levelLabel.NoWiderThan(LevelLabelWidest), Space.Small, Space.Tiny / 2).Pin(Anchor.TopRight, 0, -2).Pivoted(Anchor.Right);
        var corner = Group.Of(name, settings).Sized(SettingsButton, PanelHeight).With(new LevelNamePlace(name.Node, levelLabel, SettingsButton + RowGap, (PanelHeight - SettingsButton) / 2));

        this.Sized(Screen.CanvasSize).Containing(
            backgroundInput = new BackgroundInputHandler().FillScreen(),
            MainCanvasRect = Group.Of(
                board,
                shelf,
                overheadParentScaler = Row.Of(RowGap, MovesTransform, GoalArea = new GoalArea(580, PanelHeight), corner).Node,
                boostersParentScaler = Group.Of(BoosterButtons = new BoosterButtons(gameController)).Sized(Screen.CanvasSize.X, 190)).Stretch(),
            TutorialDimmer = new Box(Palette.Dimmer).With(new FUEInputHandler()).FillScreen().OnCanvas(Layers.TutorialDimmer).Hidden(),
            interactionBlocker = new Button().With(new ClickSound(null)).FillScreen().OnCanvas(Layers.LevelBlocker).Hidden(),
            TopCanvasRect = new SceneObject("TopCanvas").Stretch().OnCanvas(Layers.LevelTop));
        // Where the parts lie, on the canvas and down a taller window.
        MainCanvasRect.AddComponent(new LevelStack(overheadParentScaler, board, shelf, boostersParentScaler, BoosterButtons.Node, gameController));

        static Button SwitchedOff(string icon) =>
            Buttons.Icon(icon, SettingsButton, Palette.Grey).Showing(Art.Image("icons/slash", SettingsButton * 0.75f)).AsSwitch();
    }

    void ShowMoves(int moves, bool isChange)
    {
        movesText.Text = moves.FormatWithCommas();
        movesText.Style = moves <= FewMoves ? TextStyles.UrgentNumber : TextStyles.Number;
        if (isChange)
            movesText.PunchScale(0.25f, 0.3f);
    }

    void PlaySettingsOpening()
    {
        miniSettingsTransform.KillTweens();
        miniSettingsTransform.TweenScale(1, 0.25f).From(new Vector2(0.8f, 0.3f)).Eased(Ease.OutBack);
    }
}
