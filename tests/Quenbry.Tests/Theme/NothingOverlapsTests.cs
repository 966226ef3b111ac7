/*
 * Brings a headless game to one screen after another and hands it to AssertApartAtEveryShape,
 * where each test here ends. Screens that need steps of their own are held by name in two
 * dictionaries, one for levels and one for the lobby; the theories are fed the names and look the
 * steps up again. An arrangement first puts the save, inventory or shelf into the state it needs,
 * then opens its popup. The test then lets game time pass, so that the screen is measured at rest
 * and not on its way in. The measuring itself is done by LaidOutPieces, which reads the scene as
 * it stands.
 */
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Theme;

/// <summary>
/// At every window shape that a player meets, every screen and popup keeps its texts, buttons and panels apart, each text
/// whole inside the window and with no word alone on its last line.
/// </summary>
public class NothingOverlapsTests
{
    const string Board = ShowcaseBoards.Level;

    /// <summary>
    /// These names are matched by hand in the test below. "plain" has no case there and shows the
    /// level as it starts, while the two "out-of" names also change the settings before the start.
    /// </summary>
    public static TheoryData<string> LevelScreens => ["plain", "settings", "quit", "won", "out-of-moves", "out-of-space"];

    const string LessonBoard = ShowcaseBoards.Lesson;

    /// <summary>The level's other popups and cards: the hint, the quit on a coin level, the store, the lessons and the first level's cards.</summary>
    static readonly Dictionary<string, Func<LevelFixture>> LevelArrangements = new()
    {
        ["hint"] = () =>
        {
            // The hint is put on the shelf's shape by hand before the controller is asked to
            // display one, so the arrangement names the shape and the cell itself.
            var level = Level(LevelType.Default);
            level.State.Shelf.GetShape(1).SetHint(1, 3);
            level.Controller.TryDisplayHint();
            return level;
        },
        ["quit-coins"] = () =>
        {
            var level = Level(LevelType.CollectCoinBlocks);
            level.Controller.InGameHUD.ExitLevel();
            return level;
        },
        ["store"] = () =>
        {
            var level = Level(LevelType.Default);
            level.Controller.InGameHUD.OpenShopModal(null);
            return level;
        },
        ["lesson-kind"] = () => LevelFixture.StartUnseen(BoardText.Level(LessonBoard, ("Frog", 2)), 3, "Frog"),
        ["lesson-booster"] = () => LevelFixture.StartUnseen(BoardText.Level(LessonBoard, ("Frog", 2)), 7, "BoosterRemoveBlock"),
        ["lesson-power"] = () =>
        {
            // The move spends the plain R in slot 0, so the PlusClear shape is still on the shelf
            // when the screen is measured.
            var level = LevelFixture.StartUnseen(BoardText.Level(LessonBoard, ("Frog", 2)), 3, "PlusClear");
            level.SetShelf("R", "PlusClear PlusClear/PlusClear .", "B B");
            level.Place(slot: 0, 0, 0);
            return level;
        },
        ["intro"] = () => LevelFixture.StartIntro(_ => Preferences.Delete(FUEManager.FUE_KEY_PREFIX + StatKeyUtils.KEY_LINE_1X)),
        ["intro-power"] = () =>
        {
            // The stored key has to go while the level is being started, so it is deleted in the
            // callback and not after StartIntro returns. The move then has two cards to dismiss in
            // turn, and what follows them is measured.
            var level = LevelFixture.StartIntro(_ => Preferences.Delete(FUEManager.FUE_KEY_PREFIX + StatKeyUtils.KEY_LINE_1X));
            level.Place(0, 3, 3);
            level.DismissCard();
            level.DismissCard();
            return level;
        },
    };

    /// <summary>
    /// Taken from the dictionary's keys, so a new arrangement is tested as soon as it is added.
    /// </summary>
    public static TheoryData<string> OtherLevelScreens => [.. LevelArrangements.Keys];

    public static TheoryData<string> Boosters => [.. BoosterKind.All.Select(kind => kind.Name)];

    /// <summary>Each lobby screen and popup, as reached from a lobby whose location's tutorial is done.</summary>
    static readonly Dictionary<string, Action<GameSession, LobbyHUD>> LobbyArrangements = new()
    {
        ["home"] = (_, _) => { },
        ["home-underway"] = (game, _) => GetUnderway(game),
        ["task-tooltip"] = (game, _) => game.ClickIcon("icons/clock"),
        ["ranks"] = (_, hud) => hud.OpenLeaderboard(),
        ["own-rank"] = (game, hud) =>
        {
            // The score is recorded before the leaderboard opens, and the click then needs a "You"
            // on it to press.
            GameEngine.GetService<GatewayManager>().InvokeService(new RecordUserStatsRequest(PlayerSaveData.ScoreStat, 1850, null, null));
            hud.OpenLeaderboard();
            game.Click("You");
        },
        ["teams"] = (_, hud) => hud.OpenTeams(),
        ["album"] = (_, hud) => hud.OpenAlbum(),
        ["setup"] = (game, hud) =>
        {
            // One power block is at none and another is unlimited for a time, so one popup is laid
            // out with both states. Both are set before it opens.
            SetAmount(GameSession.Config.PowerBlockPlusClearSKU, 0);
            GameSession.Inventory.RewardInfinity(GameSession.Config.PowerBlockTargetClearSKU, 15 * 60);
            hud.OpenGameSetupModal();
            game.ClickIcon("blocks/sweep");
        },
        ["out-of-lives"] = (_, hud) =>
        {
            // This is the same call that opens "setup"; having no lives left is what makes the
            // difference, so the amount must be set first.
            SetAmount(InventoryUtils.LivesSKU, 0);
            hud.OpenGameSetupModal();
        },
        ["out-of-stars"] = (_, hud) => hud.Open(new OutOfStarsModal()).Init(hud),
        ["build"] = (game, _) => GetUnderway(game).SetView(CurrentViewEnum.BUILD),
        ["build-complete"] = (_, hud) =>
        {
            // The build view is opened before the stages are built, so it is already on show when
            // the last of them is done.
            hud.SetView(CurrentViewEnum.BUILD);
            BuildStages();
        },
        ["unlock"] = (_, hud) =>
        {
            BuildStages(1);
            hud.Node.Add(new UnlockLocationModal()).Init(hud);
        },
        ["rewards"] = (game, _) =>
        {
            // PendingRewards is static and is filled before the reload, so that the lobby that
            // comes up finds it. The HUD handed in came from the load before, and is left unused.
            SetAmount(InventoryUtils.StarsSKU, 1);
            LobbyController.PendingRewards = new Dictionary<string, long> { [InventoryUtils.CoinsSku] = 135, [InventoryUtils.StarsSKU] = 1 };
            game.ReloadLobby();
        },
        ["chest"] = (_, hud) =>
        {
            Chests.PendingChests.Add(new Chest(GameSession.Config.CMS_Config.ChestVO[^1]));
            hud.OpenHome();
        },
        ["store"] = (_, hud) => hud.OpenShop(),
        ["store-end"] = (game, hud) =>
        {
            // The end of the list is read from the list itself, so the store is stepped and its
            // ScrollView found before the jump.
            hud.OpenShop();
            game.Step();
            var list = game.WaitFor<ScrollView>();
            list.JumpTo(list.MaxOffset);
        },
        ["store-sheet"] = BeginPurchase,
        ["store-result"] = (game, hud) =>
        {
            // Goes on from the sheet that "store-sheet" leaves open, so a change to BeginPurchase
            // changes both screens.
            BeginPurchase(game, hud);
            game.Click("Get it");
        },
        ["store-not-confirmed"] = (game, hud) =>
        {
            hud.OpenShop();
            game.Step();
            game.WaitFor<StoreScreen>().ShowResult(StoreScreen.NotConfirmedYet);
        },
        ["store-late-arrival"] = (_, _) => PurchaseArrivedNotice.Show(GameSession.Config.CMS_Config.GetStoreProductVo("picnic_basket")!),
        ["store-late-refusal"] = (_, _) => PurchaseArrivedNotice.ShowRefused(GameSession.Config.CMS_Config.GetStoreProductVo("picnic_basket")!),
        ["profile"] = (_, hud) => ShowProfile(hud),
        ["avatars"] = (game, hud) =>
        {
            ShowProfile(hud);
            game.ClickIcon("icons/edit");
            game.ClickIcon("avatars/fox");
        },
        ["settings"] = (game, hud) =>
        {
            hud.OpenSettingsModal();
            game.Click("On");
        },
        ["single-purchase"] = (_, hud) => hud.OpenSinglePurchaseModal(GameSession.Config.PowerBlockTargetClearSKU, null),
        ["store-not-saved"] = (_, _) => PurchaseArrivedNotice.ShowNotSaved(GameSession.Config.CMS_Config.GetStoreProductVo("coins_1")!),
        ["save-notice"] = (game, _) =>
        {
            // The file has a name of its own in the session's data folder, apart from the
            // session's save. The expected log text is announced before Read, which logs it, and
            // PlayerNotice.Show is passed in as the way the failed read reaches the screen.
            File.WriteAllText(Path.Join(game.DataFolder, "spoilt.json"), "");
            game.Expect("Failed to read");
            new SaveFile(Path.Join(game.DataFolder, "spoilt.json"), PlayerNotice.Show, GameSession.Config).Read();
        },
        ["retry"] = QuitTheLastLife,
        ["meadow-bare"] = (game, _) => Visit(game, "Meadow", isBuilt: false),
        ["meadow-built"] = (game, _) => Visit(game, "Meadow", isBuilt: true),
        ["harbor-bare"] = (game, _) => Visit(game, "Harbor", isBuilt: false),
        ["harbor-built"] = (game, _) => Visit(game, "Harbor", isBuilt: true),
        ["peak-bare"] = (game, _) => Visit(game, "Peak", isBuilt: false),
        ["peak-built"] = (game, _) => Visit(game, "Peak", isBuilt: true),
        ["fair-bare"] = (game, _) => Visit(game, "Fair", isBuilt: false),
        ["fair-built"] = (game, _) => Visit(game, "Fair", isBuilt: true),
    };

    public static TheoryData<string> LobbyScreens => [.. LobbyArrangements.Keys];

    [Theory]
    [MemberData(nameof(LevelScreens))]
    public void TheLevelAndItsPopupsKeepTheirPartsApartAtEveryWindowShape(string screen)
    {
        // The reds stand like a chessboard's dark squares, with only the last corner left out, so
        // each two by two square holds at least one. Once the Y is placed, the G square left on
        // the shelf fits nowhere, and the Y fills no row or column that would make room.
        var settings = screen == "out-of-space"
            ? BoardText.Level("R . R . / . R . R / R . R . / . R . .", ("Red", 1250), ("Line2X", 3), ("Pizza", 1))
            : BoardText.Level(Board, ("Frog", 2), ("Ice", 6), ("Star", 12));
        // With one move in all, the single Play below spends the last one. The settings must be
        // complete before Start, which takes them.
        settings.TotalMoves = screen == "out-of-moves" ? 1 : 18;
        if (screen == "out-of-space")
            settings.ShelfSize = 2;
        using var level = LevelFixture.Start(settings, levelIndex: 11);
        level.SetShelf(screen == "out-of-space" ? ["Y", "G G/G G"] : ["P P P/. P .", "R . ./R R R", "Star(Star)>G G/G G"]);
        level.Wait(1);
        var hud = level.Controller.InGameHUD;
        switch (screen)
        {
            case "settings":
                hud.OnSettingsButtonClick();
                break;
            case "quit":
                hud.ExitLevel();
                break;
            case "won":
                level.Controller.CheatWin();
                break;
            case "out-of-moves":
                level.Play("R", 0, 0);
                break;
            case "out-of-space":
                level.Place(0, 0, 1);
                break;
        }

        // Gives the popup time to come up and settle; "plain" waits too, with nothing to wait for.
        level.Wait(2);
        AssertApartAtEveryShape(level.Session);
    }

    [Theory]
    [MemberData(nameof(OtherLevelScreens))]
    public void TheLevelsOtherPopupsAndCardsKeepTheirPartsApartAtEveryWindowShape(string screen)
    {
        // The arrangement returns a running level and this test owns it, so it is disposed here
        // and not in the dictionary's steps.
        using var level = LevelArrangements[screen]();
        level.Wait(1.2f);
        AssertApartAtEveryShape(level.Session);
    }

    /// <summary>A booster armed at a late level, where every booster is open, with its hint over the board.</summary>
    [Theory]
    [MemberData(nameof(Boosters))]
    public void AnArmedBoosterKeepsItsPartsApartAtEveryWindowShape(string booster)
    {
        var kind = BoosterKind.All.Single(kind => kind.Name == booster);
        using var level = LevelFixture.Start(BoardText.Level(LessonBoard, ("Frog", 2)), config =>
        {
            // The unlimited booster and the empty one put both kinds of count on the bar. The
            // empty one must not be the one to be armed: for AddBlock it is ClearShapes that goes
            // to zero, and for any other kind it is AddBlock.
            GameSession.Inventory.Get(config.BoosterRemoveBlockSKU)?.RewardInfinity(600);
            SetAmount(kind == BoosterKind.AddBlock ? config.BoosterClearShapesSKU : config.BoosterAddBlockSKU, 0);
        }, 30);
        level.SetShelf("R R", "G ./G G/G .", "Y Y Y");
        level.Wait(0.5f);
        level.Arm(kind);
        level.Wait(1);
        AssertApartAtEveryShape(level.Session);
    }

    /// <summary>Boards of other shapes and goals: a small one with many kinds, a tall one and a wide one with a long shelf.</summary>
    [Theory]
    [InlineData(". . . . . / . Pizza + . . / . + + . . / Fog(Red:12)>Gem . . . RowClear(LinesCleared:3) / Slots . Sand>G Cobweb>B ColumnClear(Star:5)", 1, "B B B B B")]
    [InlineData(". . R . . Y / G . . . Gem . / . . R . . Y / G . . . Gem . / . . R . . Y / G . . . Gem . / . . R . . Y / G . . . Gem .", 2, "P/P/P/P/P|Star(Coin)>Y Y/Y Star(Star)>Y")]
    [InlineData(". . . B . . . Gem . . . . G . / R . . . . P . . . Y . . . . / . . . B . . . Gem . . . . G . / R . . . . P . . . Y . . . .", 5, "R R R R R|Sweep Sweep/Sweep .|G G G/G G G/G G G|Y|B/B/B/B")]
    public void BoardsOfOtherShapesKeepTheirPartsApartAtEveryWindowShape(string board, int slots, string shapes)
    {
        (string, int)[] goals = [("Red", 1250), ("Line2X", 3), ("Pizza", 1), ("StreetLight", 2), ("Boombox", 20), ("Blue", 0)];
        // There is one goal more than there are slots: one slot takes Red and Line2X, two add
        // Pizza, and five take all six. A row with more than five slots would run past the array.
        // Its shapes, parted by "|", are as many as its slots.
        var settings = BoardText.Level(board, goals[..(slots + 1)]);
        settings.ShelfSize = slots;
        using var level = LevelFixture.Start(settings, levelIndex: 11);
        level.SetShelf(shapes.Split('|'));
        level.Wait(1);
        AssertApartAtEveryShape(level.Session);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoadingScreensKeepTheirPartsApartAtEveryWindowShape(bool hasFailed)
    {
        // Without the boot the session stays on the loading screen, which would otherwise give way
        // to the lobby.
        using var game = new GameSession(boots: false);
        game.Step(2);
        if (hasFailed)
        {
            // The two actions do nothing, since the screen is only measured and no button on it is
            // pressed.
            GameEngine.Instance.LoadingScreenController.ShowBootFailure(() => { }, () => { });
        }
        else
        {
            // Running routines are stopped before the event is sent, so that none of them moves
            // the progress on from 0.8 or changes its text.
            GameEngine.Instance.StopAllRoutines();
            GameEngine.SystemEvents.DispatchEvent(new GameLoadingEvent(0.8f, "loading your game data..."));
        }

        game.StepSeconds(0.5f);
        AssertApartAtEveryShape(game);
    }

    [Theory]
    [MemberData(nameof(LobbyScreens))]
    public void TheLobbysScreensKeepTheirPartsApartAtEveryWindowShape(string screen)
    {
        using var game = new GameSession();
        game.WaitForWipe();
        game.WaitFor<LobbyHUD>();
        SkipLocationTutorial();
        // The lobby is loaded again after the tutorial is skipped, and the arrangement gets the
        // HUD of that new lobby, not the one waited for above.
        LobbyArrangements[screen](game, game.ReloadLobby());
        game.StepSeconds(3.5f);
        AssertApartAtEveryShape(game);
    }

    /// <summary>The location's first visit, whose tutorial points at the build button.</summary>
    [Fact]
    public void TheLocationsTutorialKeepsItsPartsApartAtEveryWindowShape()
    {
        using var game = new GameSession();
        game.WaitForWipe();
        game.WaitFor<LobbyHUD>();
        // The tutorial is left unskipped here. The star is given before the reload, so the lobby
        // starts with it in hand.
        SetAmount(InventoryUtils.StarsSKU, 1);
        game.ReloadLobby();
        game.StepSeconds(3.5f);
        AssertApartAtEveryShape(game);
    }

    /// <summary>
    /// Starts the board, goals and shelf of the "plain" screen as a level of the given type, which
    /// must be set before Start. The caller owns the level and disposes it.
    /// </summary>
    static LevelFixture Level(LevelType type)
    {
        var settings = BoardText.Level(Board, ("Frog", 2), ("Ice", 6), ("Star", 12));
        (settings.TotalMoves, settings.LevelType) = (18, type);
        var level = LevelFixture.Start(settings, levelIndex: 11);
        level.SetShelf(["P P P/. P .", "R . ./R R R", "Star(Star)>G G/G G"]);
        level.Wait(1);
        return level;
    }

    /// <summary>
    /// Changes the save first and reloads last, so that the lobby is made from the new location. A
    /// built location has the id of each stage still locked added to its unlocked ones; a bare one
    /// keeps the list as it is.
    /// </summary>
    static void Visit(GameSession game, string id, bool isBuilt)
    {
        GameSession.Save.ActiveLocation = id;
        GameSession.Save.CurrentLevel = 1;
        if (isBuilt)
            GameSession.Save.UnlockedActiveLocationTags.AddRange(Locations.LockedStages.Select(stage => stage.Id));
        game.ReloadLobby();
    }

    /// <summary>
    /// Presses the buy button of the first bundle on show and stops at the sheet. Single fails the
    /// test if that bundle shows no button or more than one.
    /// </summary>
    static void BeginPurchase(GameSession game, LobbyHUD hud)
    {
        hud.OpenShop();
        game.Step();
        game.Click(HeadlessHost.AllShown<Button>(HeadlessHost.AllShown<BundleProductView>().First()).Single());
    }

    /// <summary>
    /// Gives each stat a number of a different length, falling with the fourth power of its order:
    /// 128,450 for order 1, about 8,028 for order 2 and about 1,586 for order 3. The stats are set
    /// before the profile opens, so it is laid out with them.
    /// </summary>
    static void ShowProfile(LobbyHUD hud)
    {
        foreach (var stat in GameSession.Config.CMS_Config.PlayerStatsVO)
            GameSession.Save.PlayerGameStats[stat.Id] = 128_450 / Math.Pow(stat.Order, 4);
        hud.OnProfileButtonClick();
    }

    /// <summary>
    /// Resizes one running game through the whole list of shapes, so a screen must stay open by
    /// itself for a second of game time per shape.
    /// </summary>
    static void AssertApartAtEveryShape(HeadlessHost host)
    {
        // Faults are gathered over all the shapes and asserted once at the end, so one failing run
        // names each shape that breaks and not just the first.
        var faults = new List<string>();
        foreach (var (name, width, height) in WindowShapeList.All)
        {
            Screen.Resize(width, height);
            // The scene must be stepped after the resize, or the rectangles read next would still
            // be those of the shape before.
            host.StepSeconds(1);
            faults.AddRange(LaidOutPieces.Faults().Select(fault => $"{name}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
