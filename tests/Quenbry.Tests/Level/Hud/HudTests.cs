/*
 * Runs whole levels headlessly and checks what the screen around the board shows and does: goal
 * tiles, the settings panel, the quit question, and the revive and win dialogs. A test builds a
 * level through LevelFixture, acts through clicks, drops or posted window events, lets simulated
 * time pass, and then reads shown nodes, inventory and level state. Balances are global, so tests
 * that check a cost read them before the action and compare afterwards. The waits matter: the
 * opening wipe has to finish before input, and a dialog gets a moment to open before it is
 * clicked.
 */
using SkiaSharp;

namespace Quenbry.Tests.Level.Hud;

public class HudTests
{
    /// <summary>
    /// Slashes part the rows and spaces the cells, so this is three by three with R at row 0,
    /// column 0 and Gem right beside it. Tests that drop a shape at 1, 1 rely on the centre being
    /// empty.
    /// </summary>
    const string Board = "R Gem . / . . . / . . .";

    [Fact]
    public void GoalTilesCountDownAndFollowANewLevel()
    {
        using var level = LevelFixture.Start(Board, ("Red", 1200), ("Gem", 1));
        var goals = level.Controller.InGameHUD.GoalArea;

        // Each hit takes one block off its goal: Red goes from 1200 to 1199, which also shows the
        // thousands separator, and Gem goes from 1 to 0, so only the second tile is done.
        level.Hit(0, 0);
        level.Hit(0, 1);
        Assert.True(HeadlessHost.ShowsText("1,199", goals));
        Assert.Equal([false, true], HeadlessHost.AllShown<GoalComponent>().Select(tile => tile.IsDone));

        // The restart has to replace the old tiles rather than add to them. The coin level names
        // one goal, Frog, and its level type adds the coin tile after it, so exactly two pictures
        // are expected, in that order.
        var coinLevel = BoardText.Level(Board, ("Frog", 2));
        coinLevel.LevelType = LevelType.CollectCoinBlocks;
        level.Controller.RestartLevel(0, coinLevel);
        level.Settle();
        Assert.Equal([Art.Sprite("blocks/frog"), Art.Sprite("blocks/coin")], HeadlessHost.AllShown<Image>(goals).Select(image => image.Sprite));
    }

    [Fact]
    public void ACoinLevelsTileCountsTheCoinsCollectedAsTheWinPaysThem()
    {
        var settings = BoardText.Level(". Coin Coin / Coin . . / Coin . .");
        settings.LevelType = LevelType.CollectCoinBlocks;
        using var level = LevelFixture.Start(settings);
        var goals = level.Controller.InGameHUD.GoalArea;
        Assert.True(HeadlessHost.ShowsText("+0", goals), "A coin level's tile does not read as coins collected.");

        // Two lines at once pay half as much again for each coin in them.
        level.Play("R", 0, 0);
        // The block at 0, 0 completes the top row and the left column together, which clears two
        // coins in each. Four coins at one and a half apiece make 6.
        Assert.True(HeadlessHost.ShowsText("+6", goals));

        // Both are read before quitting, because the win pays into the same balance. Quitting a
        // coin level wins it, so the payment is the level reward, the bonus for each unused move,
        // and the 6 coins collected.
        var (coins, config) = (InventoryUtils.Coins, GameSession.Config);
        level.Controller.QuitLevel();
        level.Session.WaitFor<WinModal>();
        Assert.Equal(config.LevelRewardCoins + config.LevelRewardCoinsPerUnusedMove * level.State.MovesLeft + 6, InventoryUtils.Coins - coins);
    }

    // Drawn above the dimmer, the pile of landings would show the dimmed tile through its gaps as dark blotches.
    [Fact]
    public void StarsThatLandOnTheirTileWhileALessonDimsTheScreenBurstDimmedWithTheTile()
    {
        using var level = LevelFixture.Start("Star(Star)>R Star(Star)>R . / . . . / . . .", ("Star", 5));
        level.SetShelf("R", "B");
        // The R fills the last empty cell of the top row, so the row clears and both stars leave
        // for their goal tile.
        level.Drop(slot: 0, row: 0, column: 2);
        level.Controller.InGameHUD.TutorialDimmer.SetActive(true);

        var ring = Art.Sprite("fx/ring");
        // A landing is on screen only for a while, so each step adds the ones then visible. The
        // set keeps a system seen in several steps from counting twice.
        var landings = new HashSet<ParticleSystem>();
        level.Session.StepUntil(() =>
        {
            landings.UnionWith(HeadlessHost.AllShown<ParticleSystem>().Where(system => system.Sprite == ring));
            // Waiting for the rings to vanish as well as for the count means that no landing can
            // still be missing from the set when it is checked.
            return level.Counts("Star")[0] == 2 && !HeadlessHost.AllShown<ParticleSystem>().Any(system => system.Sprite == ring);
        }, what: "both stars to land");

        Assert.Equal(2, landings.Count);
        // The upper bound is one below the dimmer's order, so a landing on the dimmer's own order
        // fails too.
        Assert.All(landings, landing => Assert.InRange(CanvasOrderOf(landing.Node), int.MinValue, Layers.TutorialDimmer - 1));

        // The nearest enabled canvas up the tree decides the order. A disabled canvas is passed
        // over, and a node under no enabled canvas counts as order 0.
        static int CanvasOrderOf(SceneObject? node)
        {
            for (; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { Enabled: true } canvas)
                    return canvas.Order;
            }

            return 0;
        }
    }

    /// <summary>
    /// The same drop is tried twice, first refused and then accepted, so the open panel is the only
    /// thing that can have stopped it. The music switch must leave the sound effects alone.
    /// </summary>
    [Fact]
    public void TheSettingsPanelHoldsUpPlayUntilAClickBesideItClosesIt()
    {
        using var level = LevelFixture.Start(Board);
        level.SetShelf("B", "B");
        OpenSettings(level);

        level.Session.ClickIcon("icons/music");
        Assert.True(AudioUtils.AudioManager is { IsMusicMuted: true, IsSfxMuted: false });
        Assert.False(level.Drop(slot: 0, row: 1, column: 1));

        level.Session.Click(Vector2.Zero);
        Assert.True(level.Drop(slot: 0, row: 1, column: 1));
    }

    /// <summary>
    /// Going back must leave the settings panel open behind the question, while quitting closes it.
    /// The two flags are therefore opposites in both cases.
    /// </summary>
    [Theory]
    [InlineData("Go Back", false)]
    [InlineData("Quit", true)]
    public void LeavingAsksFirst(string answer, bool quits)
    {
        using var level = LevelFixture.Start(Board);
        OpenSettings(level);

        level.Session.ClickIcon("icons/exit");
        level.Wait(0.4f);
        level.Session.Click(answer);

        Assert.Equal((quits, !quits), (level.State.HasManuallyQuit, level.Controller.InGameHUD.IsSettingsPanelOpen));
    }

    // A coin level is won whenever it ends, so leaving it costs no heart; with unlimited hearts no level does.
    [Theory]
    [InlineData(false, false, false, "If you leave now you will lose your progress and one Heart!")]
    [InlineData(false, true, false, "If you leave now you will lose your progress!")]
    [InlineData(false, true, true, "If you leave now you will lose your progress!")]
    [InlineData(true, false, false, "If you leave now the level ends, and you keep what you have collected!")]
    [InlineData(true, false, true, "If you leave now the level ends, and you keep what you have collected!")]
    [InlineData(true, true, true, "If you leave now the level ends, and you keep what you have collected!")]
    public void TheQuitQuestionSaysWhatLeavingDoes(bool isCoinLevel, bool hasUnlimitedHearts, bool closesWindow, string question)
    {
        var settings = BoardText.Level(Board);
        if (isCoinLevel)
            settings.LevelType = LevelType.CollectCoinBlocks;
        using var level = LevelFixture.Start(settings, _ =>
        {
            // Unlimited hearts are granted in the setup callback, so they are in force before the
            // question picks its wording.
            if (hasUnlimitedHearts)
                GameSession.Inventory.RewardInfinity(InventoryUtils.LivesSKU, 600);
        });
        // Taken before leaving, since quitting can change both the hearts and the current level.
        var (lives, levelIndex) = (InventoryUtils.Lives, GameEngine.GetService<PlayerManager>().Data.CurrentLevel);
        if (closesWindow)
        {
            // OpenSettings waits for the wipe itself; this route does not go through it and has to
            // wait here.
            level.Session.WaitForWipe();
            level.Session.Post(new InputEvent.CloseRequested());
        }
        else
        {
            OpenSettings(level);
            level.Session.ClickIcon("icons/exit");
        }

        level.Wait(0.4f);
        Assert.True(HeadlessHost.ShowsText(question), "The question does not say what leaving does.");
        level.Session.Click("Quit");

        // Only an ordinary level with limited hearts costs one. A coin level ends as a win
        // instead, so the current level moves on by one and the hearts stay as they were.
        var costsHeart = !isCoinLevel && !hasUnlimitedHearts;
        Assert.Equal((lives - (costsHeart ? 1 : 0), isCoinLevel, levelIndex + (isCoinLevel ? 1 : 0)),
            (InventoryUtils.Lives, level.Controller.IsWinner, GameEngine.GetService<PlayerManager>().Data.CurrentLevel));
        // The level is over by either route, but the program quits only if the question came from
        // closing the window.
        Assert.Equal((true, closesWindow), (level.Controller.IsGameOver, level.Session.HasQuit));
    }

    /// <summary>
    /// The first request only asks, and going back must restore normal play, which the drop proves.
    /// The second round then shows that either way of insisting quits.
    /// </summary>
    [Theory]
    [InlineData("the Quit button")]
    [InlineData("a second close request")]
    public void ClosingTheWindowInALevelAsksFirstAndQuitsWithTheHeartOnlyWhenThePlayerInsists(string insisting)
    {
        using var level = LevelFixture.Start(Board);
        level.SetShelf("B", "B");
        level.Session.WaitForWipe();
        var lives = InventoryUtils.Lives;

        level.Session.Post(new InputEvent.CloseRequested());
        level.Wait(0.4f);
        Assert.False(level.Session.HasQuit);
        Assert.True(HeadlessHost.ShowsText("If you leave now you will lose your progress and one Heart!"));

        level.Session.Click("Go Back");
        level.Wait(0.4f);
        Assert.False(level.Session.HasQuit || HeadlessHost.IsShown<GenericModal>());
        Assert.True(level.Drop(slot: 0, row: 1, column: 1));

        level.Session.Post(new InputEvent.CloseRequested());
        // The wait outlasts the time in which a further request counts as a repeat of the first,
        // so the next one is taken as a new decision.
        level.Wait(InGameHUD.SameCloseRequestSeconds + 0.1f);
        if (insisting == "the Quit button")
            level.Session.Click("Quit");
        else
            level.Session.Post(new InputEvent.CloseRequested());

        Assert.True(level.Session.HasQuit);
        // The heart must already be off the balance when the program quits, with nothing left
        // pending.
        Assert.Equal((lives - 1, 0), (InventoryUtils.Lives, GameSession.Inventory.Get(InventoryUtils.LivesSKU)!.PendingAmount));
    }

    // A double click on the title bar's close: its second request, 150 ms or so after the first, is the same one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloseRequestWhileTheQuestionHasOnlyJustComeUpIsTheSameRequest(bool hasUnlimitedHearts)
    {
        using var level = LevelFixture.Start(BoardText.Level(Board), _ =>
        {
            if (hasUnlimitedHearts)
                GameSession.Inventory.RewardInfinity(InventoryUtils.LivesSKU, 600);
        });
        level.Session.WaitForWipe();
        var lives = GameSession.Inventory.Get(InventoryUtils.LivesSKU)!;
        // Both parts of the balance are kept, since a heart could be taken from the amount or
        // marked as pending. Neither may move while requests are being ignored.
        var (amount, pending) = (lives.Amount, lives.PendingAmount);

        level.Session.Post(new InputEvent.CloseRequested());
        level.Wait(0.15f);
        level.Session.Post(new InputEvent.CloseRequested());
        // Counted from the first request, the second comes at 0.15 s and the third 0.15 s before
        // the limit, so both still count as repeats.
        level.Wait(InGameHUD.SameCloseRequestSeconds - 0.3f);
        level.Session.Post(new InputEvent.CloseRequested());
        level.Wait(0.1f);

        Assert.False(level.Session.HasQuit, "A close request soon after the first answered the question.");
        Assert.False(level.State.HasManuallyQuit);
        Assert.True(HeadlessHost.IsShown<GenericModal>());
        Assert.Equal((amount, pending), (lives.Amount, lives.PendingAmount));

        // The waits now add up to 0.25 s past the limit, counted from the first request. The
        // repeats in between must not have extended it.
        level.Wait(0.3f);
        level.Session.Post(new InputEvent.CloseRequested());
        Assert.True(level.Session.HasQuit, "A close request well after the question did not close the window.");
    }

    // Only a close request can be repeated by a double click; the settings' quit asked, and a close then is the player's insisting.
    [Fact]
    public void AClosingRequestSoonAfterTheSettingsQuitAskedClosesTheWindow()
    {
        using var level = LevelFixture.Start(Board);
        OpenSettings(level);
        level.Session.ClickIcon("icons/exit");
        level.Wait(0.3f);
        Assert.True(HeadlessHost.IsShown<GenericModal>());

        level.Session.Post(new InputEvent.CloseRequested());
        level.Wait(0.1f);

        Assert.True(level.Session.HasQuit, "A close request after the settings' quit asked was taken for a repeat.");
        Assert.True(level.State.HasManuallyQuit);
    }

    // A loss whose revive is on offer would lose the revive, hearts or none; a quit from the question ends the level as lost.
    [Theory]
    [InlineData("out of moves", false)]
    [InlineData("out of moves", true)]
    [InlineData("out of space", false)]
    [InlineData("out of space", true)]
    public void ClosingTheWindowWhileAReviveIsOnOfferAsksAndAQuitEndsTheLevel(string loss, bool hasUnlimitedHearts)
    {
        // The second board is a checkerboard whose empty cells never touch by a side, so no shape
        // of two or more blocks in a row fits. Its goal of nine Blue, with none on the board,
        // keeps the level from being won.
        var settings = loss == "out of moves" ? BoardText.Level(Board) : BoardText.Level("R . R . / . R . R / R . R . / . R . R", ("Blue", 9));
        // One move is used up by the single play below. Twenty keep the other case from running
        // out of moves, so that only space can end it.
        settings.TotalMoves = loss == "out of moves" ? 1 : 20;
        using var level = LevelFixture.Start(settings, _ =>
        {
            // Reviving is paid in coins, so the player is given plenty before the level starts.
            GameSession.Inventory.ApplyDelta(InventoryUtils.CoinsSku, 10_000);
            if (hasUnlimitedHearts)
                GameSession.Inventory.RewardInfinity(InventoryUtils.LivesSKU, 600);
        });
        if (loss == "out of moves")
        {
            level.Play("B", row: 1, column: 1);
            level.Session.WaitFor<OutOfMovesModal>();
        }
        else
        {
            level.SetShelf("G G", "G G G");
            // Setting the shelf is not a move, so the check for a lost level is asked for
            // directly.
            level.Controller.CheckGameOver();
            level.Session.WaitFor<OutOfSpaceModal>();
        }

        level.Wait(0.4f);
        Assert.True(level.Controller.CanRevive);
        // Only entries logged after this point count, so the finish event has to come from the
        // quit and not from the loss before it.
        var logged = level.Session.Log.Count;
        level.Session.Post(new InputEvent.CloseRequested());
        level.Wait(0.4f);
        Assert.False(level.Session.HasQuit, "The window closed with a revive on offer.");
        Assert.True(HeadlessHost.ShowsText("Are you sure?"));

        level.Session.Click("Quit");
        Assert.True(level.Session.HasQuit);
        // The space after the event name keeps a longer name that merely begins the same way from
        // matching.
        Assert.Contains(level.Session.Log.Skip(logged), entry => entry.Message.StartsWith($"[Analytics] {AnalyticsManager.LEVEL_FINISH} ", StringComparison.Ordinal));
    }

    [Fact]
    public void AShapeInHandGoesBackToTheShelfWhenClosingTheWindowAsks()
    {
        using var level = LevelFixture.Start(Board);
        level.SetShelf("B", "B");
        level.Session.WaitForWipe();
        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        // The shape is held over an empty cell where it could be placed, so the refused release
        // below is down to the question and not to the position.
        level.Hold(0, view.PointerToPlaceAt(view.Node.Parent!.WorldCenter, 1, 1), held => LevelFixture.IsOver(held, 1, 1));

        level.Session.Post(new InputEvent.CloseRequested());
        level.Wait(0.4f);

        Assert.False(level.Release(), "A shape held when the question came was placed behind it.");
        Assert.True(HeadlessHost.IsShown<GenericModal>());
        Assert.False(view.IsDragging);
    }

    /// <summary>
    /// In the lobby there is no level to lose, and after a win the result already stands, so a
    /// single request must quit without a question.
    /// </summary>
    [Theory]
    [InlineData("in the lobby")]
    [InlineData("once the level is won")]
    public void ClosingTheWindowWithNothingToLoseQuitsAtOnce(string when)
    {
        using var session = when == "in the lobby" ? new GameSession() : Level(when).Session;

        session.Post(new InputEvent.CloseRequested());

        Assert.True(session.HasQuit);
        Assert.False(HeadlessHost.IsShown<GenericModal>());

        static LevelFixture Level(string when)
        {
            var level = LevelFixture.Start(BoardText.Level(Board));
            if (when == "once the level is won")
            {
                level.Controller.CheatWin();
                // The request is posted only once the win dialog is up, so the level is certain to
                // be over by then.
                level.Session.WaitFor<WinModal>();
            }

            return level;
        }
    }

    /// <summary>
    /// The first click has to make the second one worthless. A double payment would show in both
    /// numbers: the price taken twice and more than five moves left.
    /// </summary>
    [Fact]
    public void ADoubleClickOnReviveIsPaidOnce()
    {
        var settings = BoardText.Level(Board);
        settings.TotalMoves = 1;
        using var level = LevelFixture.Start(settings, _ => GameSession.Inventory.ApplyDelta(InventoryUtils.CoinsSku, 10_000));
        level.Play("B", row: 1, column: 1);
        // The position is kept rather than the button, because the second click must land on the
        // same spot even if the dialog has gone by then. The first button with a label is the one
        // that revives.
        var button = HeadlessHost.AllShown<Button>(level.Session.WaitFor<OutOfMovesModal>()).First(button => button.Label is not null).Node.WorldCenter;
        level.Wait(0.4f);
        // The balance expected after exactly one payment, worked out before either click.
        var coinsLeft = InventoryUtils.Coins - level.Controller.ReviveCost.Item2;

        level.Session.Click(button);
        level.Session.Click(button);
        level.Wait(1);

        // The only move was spent, so the five left are all from one revive.
        Assert.Equal((coinsLeft, 5), (InventoryUtils.Coins, level.State.MovesLeft));
        Assert.False(HeadlessHost.IsShown<ModalElement>());
    }

    /// <summary>
    /// All rectangles are compared in world space with the dropdown open, as that is when the space
    /// around the name is tightest.
    /// </summary>
    [Fact]
    public void TheLevelsNameStandsClearOfTheGearTheBoardAndTheOpenDropdown()
    {
        using var level = LevelFixture.Start(Board);
        OpenSettings(level);

        // Its ink outline reaches a little beyond the letters.
        var name = HeadlessHost.AllShown<Label>().Single(label => label.Text.StartsWith("Level: ")).Node.WorldRect.Inset(-Space.Tiny);
        // The panel is the frame around the column that holds the sound switch and the exit.
        var sound = Icon("icons/sound");
        // Walking up from the exit icon, the first node that is also above the sound icon is their
        // shared column, and its parent is the frame. Changing how the panel nests its nodes
        // changes what is measured here.
        var dropdown = Ancestors(Icon("icons/exit")).First(node => Ancestors(sound).Contains(node)).Parent!.WorldRect;
        // Two rectangles overlap only if they do so on both axes. The comparisons are strict, so
        // edges that just touch are allowed.
        foreach (var (what, other) in new[] { ("gear", Icon("icons/gear").WorldRect), ("board", level.Controller.GameGrid.Node.WorldRect), ("dropdown", dropdown) })
            Assert.False(name.Min.X < other.Max.X && other.Min.X < name.Max.X && name.Min.Y < other.Max.Y && other.Min.Y < name.Max.Y, $"{name} meets the {what} at {other}");

        static SceneObject Icon(string art) => HeadlessHost.AllShown<Image>().First(image => image.Sprite == Art.Sprite(art)).Node;

        static IEnumerable<SceneObject> Ancestors(SceneObject node)
        {
            for (var parent = node.Parent; parent is not null; parent = parent.Parent)
                yield return parent;
        }
    }

    /// <summary>
    /// One Red is the whole goal, so a single hit wins the level. The rewards must survive the
    /// second click, both on screen and in the lobby's pending rewards.
    /// </summary>
    [Fact]
    public void ADoubleClickOnContinueLeavesTheRewardsOnShowUntilCollected()
    {
        using var level = LevelFixture.Start(Board, ("Red", 1));
        level.Hit(0, 0);
        // Single also checks that the win dialog offers just one button. Its centre is kept
        // because both halves of the double click go to that place.
        var button = HeadlessHost.AllShown<Button>(level.Session.WaitFor<WinModal>()).Single().Node.WorldCenter;
        level.Wait(1);

        // A double tap on a touchpad, whose second half meets the rewards as they open where the button was.
        level.Session.DoubleClick(button, gap: 0.05f, hold: HeadlessHost.FrameSeconds);
        level.Wait(1);

        Assert.True(HeadlessHost.IsShown<RewardsModal>());
        Assert.NotNull(LobbyController.PendingRewards);
    }

    /// <summary>How much of its tile each goal's picture covers, as drawn on the goals' cream panel.</summary>
    [Fact]
    public void TheLineGoalsPictureIsAsLargeAsABlockGoals()
    {
        using var level = LevelFixture.Start(Board, ("Red", 5), ("Line1X", 3), ("Gem", 1));
        // The frame must be drawn after the wipe, or the wipe would be measured along with the
        // tiles.
        level.Session.WaitForWipe();
        using var frame = HeadlessHost.DrawFrame();
        using var pixels = frame.PeekPixels();

        var covered = HeadlessHost.AllShown<GoalComponent>().Select(tile => Coverage(pixels, tile.Node.WorldRect)).ToArray();
        // Tiles come in the order of the goals, so index 1 is the line goal between the two block
        // goals. If those covered 50% and 60%, it would need more than 40%.
        Assert.True(covered[1] > 0.8f * MathF.Min(covered[0], covered[2]), string.Join(", ", covered.Select(share => share.ToString("P0"))));
    }

    /// <summary>The share of the rectangle's pixels that differ clearly from the panel at its top left corner.</summary>
    static float Coverage(SKPixmap pixels, Rect rect)
    {
        // World y grows upwards and pixel y downwards, so the top left pixel comes from the
        // smallest x and the largest y. The corner has to be bare panel, because every other pixel
        // is compared with it.
        var (min, max) = (HeadlessHost.PixelAt(new(rect.Min.X, rect.Max.Y)), HeadlessHost.PixelAt(new(rect.Max.X, rect.Min.Y)));
        var panel = pixels.GetPixelColor(min.X, min.Y);
        var (covered, all) = (0, 0);
        for (var y = min.Y; y < max.Y; y++)
        {
            for (var x = min.X; x < max.X; x++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                all++;
                // The three channel differences are summed, so 20 in each makes 60 and still
                // counts as panel, while 61 counts as picture. This leaves out faint shading.
                covered += Math.Abs(pixel.Red - panel.Red) + Math.Abs(pixel.Green - panel.Green) + Math.Abs(pixel.Blue - panel.Blue) > 60 ? 1 : 0;
            }
        }

        // The cast comes before the division; dividing the integers would give 0 for any partly
        // covered tile.
        return (float)covered / all;
    }

    /// <summary>
    /// Leaves the level with the panel open and ready for clicks. The gear is clicked only after
    /// the wipe, and the wait gives the panel time to open before a caller looks for its icons.
    /// </summary>
    static void OpenSettings(LevelFixture level)
    {
        level.Session.WaitForWipe();
        level.Session.ClickIcon("icons/gear");
        level.Wait(0.4f);
    }
}
