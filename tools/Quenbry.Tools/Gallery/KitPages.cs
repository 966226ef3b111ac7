/*
 * Builds a list of page names paired with functions that draw each page on a camera; no game
 * starts until such a function is called. Booting hands its page a session that has not booted, so
 * the page decides whether to boot at all, and Wipe uses it to film a second wipe after the boot's
 * own. InLevel starts a level on an 8 by 8 board, runs one action on it, lets time pass and takes
 * a single picture. Widgets that need no level screen of their own go through Present, which puts
 * them in a column over a backdrop, and SampleGame feeds the score screen fixed results.
 */
namespace Quenbry.Tools;

/// <summary>The loading screens, and the widgets and screens that no flow of the game opens.</summary>
static class KitPages
{
    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        Booting("loading-splash", (game, camera) =>
        {
            game.Step(2);
            // Running routines are stopped before the progress event, so that none of them moves
            // the loading screen on during the half second before the picture.
            GameEngine.Instance.StopAllRoutines();
            GameEngine.SystemEvents.DispatchEvent(new GameLoadingEvent(0.8f, "loading your game data..."));
            game.StepSeconds(0.5f);
            camera.Shoot();
        }),
        Booting("loading-failure", (game, camera) =>
        {
            game.Step(2);
            // Both callbacks are empty because the page only takes a picture and presses neither
            // choice.
            GameEngine.Instance.LoadingScreenController.ShowBootFailure(() => { }, () => { });
            camera.Shoot();
        }),
        Booting("film-wipe-splash", (game, camera) =>
        {
            // Filming starts straight after the boot with no WaitForWipe, since the wipe that ends
            // the splash is the subject here.
            game.Boot();
            camera.Film(game, frames: 6, seconds: 0.14f);
        }),
        Wipe(LoadingScreenController.LoadingScreenTypeEnum.LEVEL),
        Wipe(LoadingScreenController.LoadingScreenTypeEnum.LOCATION),
        InLevel("kit-widgets", ShowWidgets),
        InLevel("kit-popup", level => level.Controller.InGameHUD.ShowModal(Art.Image("icons/gift", 200), "Open the present now?", "Yes", "Later", null, true)),
        InLevel("kit-booster-info", level => level.Controller.InGameHUD.TopCanvasRect.Add(new BoosterInfoOverlay()).DisplayRotatePieceInfo()),
        InLevel("kit-result", level =>
        {
            var screen = Scenes.Add(new InGameResultScreen());
            screen.Init(level.Controller.InGameHUD);
            screen.ShowResult();
        }, seconds: 1.2f),
        InLevel("kit-score", _ => ShowScore(), seconds: 1.5f),
    ];

    /// <summary>
    /// The session is created inside the returned function and disposed when the page is drawn, so
    /// pages share no session. A draw action that needs a booted game must call Boot itself.
    /// </summary>
    static (string, Action<Camera>) Booting(string name, Action<GameSession, Camera> draw) => (name, camera =>
    {
        using var game = new GameSession(boots: false);
        draw(game, camera);
    }
    );

    /// <summary>
    /// The page name comes from the enum value in lower case, so LEVEL gives film-wipe-level;
    /// renaming a value renames its page.
    /// </summary>
    static (string, Action<Camera>) Wipe(LoadingScreenController.LoadingScreenTypeEnum type) =>
        Booting($"film-wipe-{type.ToString().ToLowerInvariant()}", (game, camera) =>
        {
            game.Boot();
            // The boot ends with a wipe of its own, which has to be over before WipeIn starts the
            // one to be filmed.
            game.WaitForWipe();
            GameEngine.Instance.LoadingScreenController.WipeIn(type);
            camera.Film(game, frames: 6, seconds: 0.17f);
        });

    /// <summary>
    /// The wait comes after the action and gives animations time to settle. The result and score
    /// screens ask for 1.2 and 1.5 in place of 0.6.
    /// </summary>
    static (string, Action<Camera>) InLevel(string name, Action<LevelFixture> show, float seconds = 0.6f) => (name, camera =>
    {
        using var level = LevelFixture.Start(BoardText.Free(8, 8));
        show(level);
        level.Wait(seconds);
        camera.Shoot();
    }
    );

    static void Present(params INode[] widgets) =>
        Scenes.Add(Group.Of(Backdrop.Create(), Column.Of(Space.Huge, widgets)).Stretch().OnCanvas(Layers.Popup));

    static BaseAvatar Avatar(bool isTimed)
    {
        var avatar = new BaseAvatar();
        avatar.Init(new BasePlayerInfo("rival", "Robin Redbreast"), isTimed, isTimed, new MetaColors());
        avatar.SetAvatarSprite(Art.Sprite("blocks/penguin"));
        avatar.HideLoadingWheel();
        return avatar;
    }

    static void ShowWidgets(LevelFixture level)
    {
        var (avatar, portrait, charge) = (Avatar(isTimed: true), new Portrait(level.Controller.InGameHUD), new ChargeUpPowerUpButton("blocks/plus_clear"));
        var (info, score, timer, turns, notice) = (new BaseInfoBar(), new BaseScoreIndicator(), new TweenTimerBar(), new BaseTurnMarkerContainer(), new BaseNotificationOverlay());
        Present(Labels.Title("Widget kit").With(new TextCurveWarp(curveScale: 4)), avatar, Row.Of(2 * Space.Huge, portrait, charge), info, score, timer, turns, notice.Sized(640, 136));

        // Values are set after Present has put the widgets in the scene, and InLevel's wait then
        // runs with all of them in place.
        avatar.SetScore(1250);
        avatar.SetMoves(12);
        avatar.SetTime(42, 0.7f);
        avatar.EnableCrown();
        avatar.ToggleTurnIndicator(true);
        avatar.OnOppFinished();
        portrait.OnLinesCleared(3);
        charge.Init(level.Controller, 6, Art.Sprite("icons/star"), () => { }, () => 4, () => true);
        charge.OnGameStateChanged(BaseGameState.IDLE);
        info.ShowRoundsRemaining(2, 5);
        score.Init(new MetaColors().GetMyFontMaterial(), 0, 0.3f, spawnOnRack: true, spawnLeft: false);
        score.UpdateScore(1500);
        timer.StartCountdown(4);
        turns.Init([new(0, 3, Palette.Blue), new(1, 3, Palette.Red)]);
        turns.SetNumberOfRemainingTurns(0, 2, isActive: true);
        turns.SetNumberOfRemainingTurns(1, 3, isActive: false);
        notice.Init("Your turn!", 5);
    }

    static void ShowScore()
    {
        var (screen, avatar, panel, skip, next) = (new ScoreScreen(), Avatar(isTimed: false), new BaseScoreBreakdownPanel(), Buttons.Secondary("Skip"), Buttons.Primary("Continue"));
        Present(screen, avatar, panel, skip, next.Hidden());
        // The Continue button was added hidden, and both buttons are handed over with the
        // breakdown, along with the avatar and panel that are already on show.
        screen.StartBreakdown(new SampleGame(), avatar, panel, () => new(), () => new(), null, skip, next, null, null);
    }

    /// <summary>
    /// Fixed results that agree with one another: 40 + 60 + 72 in the breakdown makes the score of
    /// 172, and the 72 for squares equals the number of blocks placed. Change one and the others
    /// must follow.
    /// </summary>
    sealed class SampleGame : IGameController
    {
        public IReadOnlyDictionary<string, int> ScoreBreakdownDic { get; } = new Dictionary<string, int> { ["1LineClears"] = 40, ["2LineClears"] = 60, ["SquaresPlaced"] = 72 };

        public int MyScore => 172;

        public int MyScorePreBreakdown => MyScore;

        public int NumBlocksPlaced => 72;

        public bool IsTournament => true;

        /// <summary>
        /// Integer division gives 4 single clears, 2 doubles, 1 each for three and four lines, and
        /// 0 from five up. Zero lines would throw.
        /// </summary>
        public int CountLineClears(int lines) => 4 / lines;

        public void CalculateFinalScore() { }
    }
}
