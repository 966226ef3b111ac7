/*
 * Declares the lobby's parts and builds the whole tree in the constructor, in one nested
 * expression that assigns the fields as it goes. The order of the children matters: the
 * full-screen pages come after the home row and charge bar, and before the top and bottom bars,
 * which thus stay above them. The pages, the tutorial input and the transition start hidden.
 * CreateLocationTutorial only builds its panel; the caller has to place it.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed partial class LobbyHUD
{
    /// <summary>
    /// Offsets are measured from the window's edges, with negative values running down from the
    /// top. The play row thus spans 236 to 416 above the bottom, and the location name hangs below
    /// the charge bar by that bar's height and a small gap.
    /// </summary>
    const float TopBarHeight = 150, ChargeBarTop = -176, PlayRowBottom = 236, PlayHeight = 180;

    /// <summary>
    /// One definition serves every HUD, so Doober is a factory: each call makes a new object.
    /// </summary>
    static readonly DooberDefinition RewardFlight = new()
    {
        Doober = () => new Doober(),
        TravelTime = 0.6f,
        StartAngleRange = (-110, 110),
        StartAngleRelative = true,
        EndAngleRange = (-20, 20),
        EndAngleRelative = true,
    };

    readonly SceneObject locationArt, topCanvasArea, chargeBarArea, secondaryContent, playArrow, albumView, teamsView;
    readonly Row topBar, homeView;
    readonly LobbyBottomBar bottomBar;
    /// <summary>
    /// Assigned after the location name's tag is built, in the same expression. UnderChargeBar
    /// therefore takes a lambda that reads the field later; passed directly, the field would still
    /// be null.
    /// </summary>
    readonly ChargeBarView chargeBar;
    readonly LivesEconomyView livesView;
    readonly CounterView coinsCounter, starsCounter;
    readonly Button profileButton, settingsButton, playButton;
    readonly Image profileImage;
    readonly Label locationName;
    readonly LocationButtonView locationButton;
    readonly LocationBuildScreenView buildScreen;
    readonly LocationTransitionView transitionView;
    readonly StoreScreen storeScreen;
    readonly LeaderboardScreen leaderboardScreen;
    readonly PlayerProfileScreen profileScreen;
    /// <summary>
    /// Carries the dimmer and catches the pointer over the full screen, so showing or hiding it
    /// switches both together.
    /// </summary>
    readonly FUEInputHandler tutorialInput;
    /// <summary>
    /// Created by its initializer, before the constructor body runs, because the location button
    /// takes it as a component there.
    /// </summary>
    readonly Spotlight locationSpotlight = new();

    /// <param name="locationArt">Lies behind the HUD, and is hidden under the full-screen pages.</param>
    public LobbyHUD(SceneObject locationArt)
    {
        // Only the reference is kept. The art is not added to the tree below, so it needs a parent
        // of its own.
        this.locationArt = locationArt;
        // The bars keep to the window's edges when it is taller than the canvas; the location fills what lies between.
        this.FillScreenHeight().Containing(
            homeView = Row.Of(Space.Medium,
                locationButton = new LocationButtonView(PlayHeight).With(locationSpotlight),
                Group.Of(
                    playButton = Buttons.Primary(width: 560, height: PlayHeight).With(new VFXIdleBreathing { ScaleFactorRange = (1.03f, 1.03f) }),
                    playArrow = LobbyEffects.BobbingArrow().Pin(Anchor.Bottom, 0, PlayHeight + Space.Medium)).Sized(560, PlayHeight))
                .Pin(Anchor.Bottom, 0, PlayRowBottom),
            secondaryContent = Group.Of(
                Panels.Tag().Around(locationName = Labels.SmallCaption().Kept().NoWiderThan(600), Space.Medium, Space.Tiny)
                    .Pin(Anchor.Top, 0, ChargeBarTop - ChargeBarView.Height - Space.Small).With(new UnderChargeBar(() => chargeBar))).Stretch(),
            chargeBarArea = Group.Of(chargeBar = new ChargeBarView().Pin(Anchor.Top, 0, ChargeBarTop)).Stretch(),
            buildScreen = new LocationBuildScreenView().Hidden(),
            storeScreen = new StoreScreen().Hidden(),
            albumView = IllustratedPage.Album().Hidden(),
            leaderboardScreen = new LeaderboardScreen().Hidden(),
            teamsView = IllustratedPage.Teams().Hidden(),
            profileScreen = new PlayerProfileScreen().Hidden(),
            topBar = Row.Of(Space.Small,
                profileButton = Buttons.Of(Panels.Cream(136, 136, radius: 40).Containing(profileImage = new Image().Stretch(Space.Small))),
                livesView = new LivesEconomyView(),
                coinsCounter = new CounterView("icons/coin", width: 268),
                starsCounter = new CounterView("icons/star", width: 190),
                settingsButton = Buttons.Icon("icons/gear", 108)).Band(1, TopBarHeight, y: -Space.Tiny),
            bottomBar = new LobbyBottomBar().Pin(Anchor.Bottom, 0, Space.Medium),
            topCanvasArea = Group.Of().Stretch().OnCanvas(Layers.Tutorial),
            tutorialInput = new FUEInputHandler().With(new Box(Palette.Dimmer)).FillScreen().Catching().OnCanvas(Layers.TutorialDimmer).Hidden(),
            transitionView = new LocationTransitionView().Hidden());
    }

    /// <summary>The words of the location tutorial.</summary>
    public static INode CreateLocationTutorial() =>
        Panels.Cream(radius: 64).Around(
            Column.Of(Space.Medium,
                Row.Of(Space.Medium, Art.Image("icons/star", 170), Art.Image("icons/arrow", 100).Rotated(90), Art.Image(BoosterKind.RemoveBlock.Icon, 170)),
                Labels.Heading("Time to build!"),
                Labels.Body("Every level you win earns a star. Spend your stars to bring this place to life.").Wrapped(680)),
            Space.Huge, Space.Huge).At(0, 140);
}
