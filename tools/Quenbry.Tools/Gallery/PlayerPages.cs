/*
 * Lists pictures of the store, the leaderboard, the profile, settings and notices as names paired
 * with draw functions. Nearly all go through InLobby, which starts a session, waits for the lobby,
 * runs the page's arrangement, lets a second pass and shoots, in a given window if there is one.
 * StoreInLevel stands apart because it opens the shop from a level's HUD. Arrangements act as a
 * player would, by opening a screen and clicking what it shows, or call a notice directly when the
 * event behind it would be hard to stage.
 */
namespace Quenbry.Tools;

/// <summary>The store, the leaderboard, the profile and the player's popups.</summary>
static class PlayerPages
{
    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        InLobby("store", (_, hud) => hud.OpenShop()),
        .. WindowShapes.Smallest.Select(shape => InLobby($"store-{shape.Name}", (_, hud) => hud.OpenShop(), shape)),
        InLobby("store-middle", (game, hud) => ScrollStore(game, hud, 0.5f)),
        InLobby("store-end", (game, hud) => ScrollStore(game, hud, 1)),
        InLobby("store-sheet", BeginPurchase),
        InLobby("store-result", (game, hud) =>
        {
            // BeginPurchase leaves the purchase sheet open, and the Get it button is on that
            // sheet.
            BeginPurchase(game, hud);
            game.Click("Get it");
        }),
        InLobby("store-not-confirmed", (game, hud) =>
        {
            hud.OpenShop();
            game.Step();
            // The result is shown by calling the open store directly, so no purchase has to be
            // made for this picture.
            game.WaitFor<StoreScreen>().ShowResult(StoreScreen.NotConfirmedYet);
        }),
        InLobby("store-late-arrival", (_, _) => PurchaseArrivedNotice.Show(GameSession.Config.CMS_Config.GetStoreProductVo("picnic_basket")!)),
        InLobby("store-late-refusal", (_, _) => PurchaseArrivedNotice.ShowRefused(GameSession.Config.CMS_Config.GetStoreProductVo("picnic_basket")!)),
        InLobby("store-not-saved", (_, _) => PurchaseArrivedNotice.ShowNotSaved(GameSession.Config.CMS_Config.GetStoreProductVo("coins_1")!)),
        ("store-in-level", StoreInLevel),
        InLobby("leaderboard", (_, hud) => hud.OpenLeaderboard()),
        InLobby("leaderboard-own-rank", ShowOwnRank),
        InLobby("profile", ShowProfile),
        InLobby("profile-avatars", (game, hud) =>
        {
            // The order follows the screens: the edit icon belongs to the open profile, and the
            // fox to the avatar choice that the icon opens.
            ShowProfile(game, hud);
            game.ClickIcon("icons/edit");
            game.ClickIcon("avatars/fox");
        }),
        InLobby("settings", ShowSettings),
        .. WindowShapes.Smallest.Select(shape => InLobby($"settings-{shape.Name}", ShowSettings, shape)),
        InLobby("single-purchase", (_, hud) => hud.OpenSinglePurchaseModal(GameSession.Config.PowerBlockTargetClearSKU, null)),
        InLobby("save-notice", (game, hud) =>
        {
            File.WriteAllText(Path.Join(game.DataFolder, "spoilt.json"), "");
            // The expected message is declared before Read, which is the call that reports it. A
            // separate SaveFile on its own path leaves the session's own save file out of this.
            game.Expect("Failed to read");
            new SaveFile(Path.Join(game.DataFolder, "spoilt.json"), PlayerNotice.Show, GameSession.Config).Read();
        }),
        InLobby("save-refused-notice", (game, _) =>
        {
            game.Expect("The game was not saved");
            // The negative amount of coins in the pending chest makes this save one that Write
            // refuses, and the notice of that refusal is what gets pictured.
            GameSession.Save.PendingChests = [new() { ChestVoId = "Chest_1", Rewards = new() { ["Coins"] = -1 } }];
            new SaveFile(Path.Join(game.DataFolder, "refused.json"), PlayerNotice.Show, GameSession.Config).Write(GameSession.Save);
        }),
        InLobby("endless-list", ShowEndlessList),
    ];

    /// <summary>
    /// Without a shape the picture is taken one second after the arrangement. With one,
    /// WindowShapes.Shoot resizes the window and steps a further second first.
    /// </summary>
    static (string, Action<Camera>) InLobby(string name, Action<GameSession, LobbyHUD> arrange, (string Name, int Width, int Height)? shape = null) => (name, camera =>
    {
        using var game = new GameSession();
        game.WaitForWipe();
        arrange(game, game.WaitFor<LobbyHUD>());
        game.StepSeconds(1);
        if (shape is { } window)
            WindowShapes.Shoot(game, camera, window);
        else
            camera.Shoot();
    }
    );

    static void ShowSettings(GameSession game, LobbyHUD hud)
    {
        hud.OpenSettingsModal();
        game.Click("On");
    }

    /// <summary>
    /// The fraction runs from 0 at the top to 1 at the end. The step after opening lets the store
    /// take its place before the list's MaxOffset is read.
    /// </summary>
    static void ScrollStore(GameSession game, LobbyHUD hud, float fraction)
    {
        hud.OpenShop();
        game.Step();
        var list = game.WaitFor<ScrollView>();
        list.JumpTo(list.MaxOffset * fraction);
    }

    static void BeginPurchase(GameSession game, LobbyHUD hud)
    {
        hud.OpenShop();
        game.Step();
        // Clicks the button of the first bundle on show. It throws if no bundle is shown or if
        // that bundle has more or fewer than one button.
        game.Click(HeadlessHost.AllShown<Button>(HeadlessHost.AllShown<BundleProductView>().First()).Single());
    }

    static void StoreInLevel(Camera camera)
    {
        using var level = LevelFixture.Start(". . . / . Gem . / . . .", ("Gem", 1));
        level.Session.WaitFor<InGameHUD>().OpenShopModal(null);
        level.Wait(1);
        camera.Shoot();
    }

    static void ShowOwnRank(GameSession game, LobbyHUD hud)
    {
        // The score is recorded before the leaderboard opens, so that the player has a rank to
        // show when You is clicked.
        GameEngine.GetService<GatewayManager>().InvokeService(new RecordUserStatsRequest(PlayerSaveData.ScoreStat, 1850, null, null));
        hud.OpenLeaderboard();
        game.Click("You");
    }

    static void ShowProfile(GameSession game, LobbyHUD hud)
    {
        // Spreads the numbers over several sizes by dividing by the fourth power of the order:
        // order 1 gives 128,450, order 2 about 8,028 and order 3 about 1,586.
        foreach (var stat in GameSession.Config.CMS_Config.PlayerStatsVO)
            GameSession.Save.PlayerGameStats[stat.Id] = 128_450 / Math.Pow(stat.Order, 4);
        hud.OnProfileButtonClick();
    }

    /// <summary>
    /// Shows that a list of a million entries can be scrolled far down while rows are filled on
    /// demand. Index 5000, for instance, gets rank 5001 and a score of 995,000. The two steps come
    /// before the jump, so the list is on screen when it scrolls.
    /// </summary>
    static void ShowEndlessList(GameSession game, LobbyHUD hud)
    {
        var list = new InfiniteScroll(() => new LeaderboardTile(), Space.Medium);
        Page.Create(hud.Node.Add(Group.Of().OnCanvas(Layers.Popup)), "Endless list", Labels.Caption("A million ranks"), list, bottom: Space.None);
        list.Init(Fill, onPositionChanged: null, objectSpawner: null, count: 1_000_000);
        game.Step(2);
        list.ScrollToIndex(5000);

        static void Fill(long index, SceneObject row) =>
            row.GetComponent<LeaderboardTile>()?.Render(new LeaderboardEntry { userId = "other", rank = index + 1, score = 1_000_000 - index, name = "Guest" });
    }
}
