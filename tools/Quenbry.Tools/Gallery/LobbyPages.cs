/*
 * Lists the lobby's pictures and films as names paired with draw functions, all of which run
 * through InLobby. It starts a fresh session, waits for the wipe and the lobby's HUD, lets the
 * page arrange its state, and then hands the game to a shooting step. Page, Film, Location and
 * LocationIn differ in that last step and in how they form the name. Arrangements write to the
 * save, the inventory or pending rewards first and reload the lobby or open a view afterwards, so
 * that what is shown is built from the new state.
 */
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tools;

/// <summary>The lobby's views and popups, and each location bare and built.</summary>
static class LobbyPages
{
    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        Page("home", (_, _) => { }),
        Page("home-underway", (game, _) => GetUnderway(game)),
        Page("task-tooltip", (game, _) => game.ClickIcon("icons/clock")),
        Page("tutorial", (game, _) =>
        {
            // The star is granted before the reload, so the lobby that comes up again already has
            // it.
            SetAmount(InventoryUtils.StarsSKU, 1);
            game.ReloadLobby();
        }),
        Page("build", (game, _) => GetUnderway(game).SetView(CurrentViewEnum.BUILD)),
        Page("build-complete", (_, hud) =>
        {
            hud.SetView(CurrentViewEnum.BUILD);
            BuildStages();
        }),
        Page("unlock", (_, hud) =>
        {
            BuildStages(1);
            hud.Node.Add(new UnlockLocationModal()).Init(hud);
        }),
        Page("out-of-stars", (_, hud) => hud.Open(new OutOfStarsModal()).Init(hud)),
        Page("out-of-lives", (_, hud) =>
        {
            // Lives are emptied before the same call that opens the setup modal on other pages, so
            // the request to play is made with none left.
            SetAmount(InventoryUtils.LivesSKU, 0);
            hud.OpenGameSetupModal();
        }),
        Page("setup", ShowSetup),
        .. WindowShapes.Smallest.Select(shape => InLobby($"lobby-setup-{shape.Name}", ShowSetup, (game, camera) =>
        {
            // WindowShapes.Shoot steps one more second after resizing, so the modal has two
            // seconds in all before the picture.
            game.StepSeconds(1);
            WindowShapes.Shoot(game, camera, shape);
        })),
        Page("retry", QuitTheLastLife),
        Page("rewards", (game, _) => ReturnFromWin(game)),
        Page("chest", (_, hud) => OfferChest(hud)),
        Page("album", (_, hud) => hud.OpenAlbum()),
        Page("teams", (_, hud) => hud.OpenTeams()),
        .. LocationIds.SelectMany(id => new[] { Location(id, isBuilt: false), Location(id, isBuilt: true) }),
        .. LocationIds.SelectMany(id => new[] { false, true }.SelectMany(isBuilt => WindowShapes.All.Select(shape => LocationIn(id, isBuilt, shape)))),
        Film("building", 0.14f, (_, hud) =>
        {
            hud.SetView(CurrentViewEnum.BUILD);
            BuildStages(1);
        }),
        Film("chest", 0.16f, (_, hud) => OfferChest(hud)),
        Film("reward-flights", 0.22f, (game, _) =>
        {
            ReturnFromWin(game);
            // The click comes while arranging, so the film begins as the rewards are collected.
            game.Click("Collect");
        }),
        Film("transition", 0.3f, (game, _) => Visit(game, "Meadow", isBuilt: true).TransitionLocation()),
        .. WindowShapes.All.Where(shape => shape.Name is "1600x900" or "540x960" or "270x480").Select(shape =>
            InLobby($"lobby-transition-{shape.Name}", (game, _) => Visit(game, "Meadow", isBuilt: true).TransitionLocation(), (game, camera) =>
            {
                // With the second that WindowShapes.Shoot adds, the picture falls about 1.4
                // seconds into the transition.
                game.StepSeconds(0.4f);
                WindowShapes.Shoot(game, camera, shape);
            })),
    ];

    static string[] LocationIds => ["Meadow", "Harbor", "Peak", "Fair"];

    /// <summary>
    /// Waits 3.5 seconds before the picture, and puts lobby- before the name, so home becomes
    /// lobby-home.
    /// </summary>
    static (string, Action<Camera>) Page(string name, Action<GameSession, LobbyHUD> arrange) =>
        InLobby($"lobby-{name}", arrange, (game, camera) =>
        {
            game.StepSeconds(3.5f);
            camera.Shoot();
        });

    /// <summary>
    /// Takes 12 frames, so an interval of 0.14 covers about 1.7 seconds. Filming starts right after
    /// the arrangement, without a wait to settle.
    /// </summary>
    static (string, Action<Camera>) Film(string name, float interval, Action<GameSession, LobbyHUD> arrange) =>
        InLobby($"lobby-film-{name}", arrange, (game, camera) => camera.Film(game, 12, interval));

    static (string, Action<Camera>) Location(string id, bool isBuilt) =>
        Page($"location-{id.ToLowerInvariant()}-{(isBuilt ? "built" : "bare")}", (game, _) => Visit(game, id, isBuilt));

    /// <summary>
    /// The 2.5 seconds here and the one in WindowShapes.Shoot add up to the 3.5 that Page waits, so
    /// both kinds of location picture show the same moment.
    /// </summary>
    static (string, Action<Camera>) LocationIn(string id, bool isBuilt, (string Name, int Width, int Height) shape) =>
        InLobby($"lobby-shape-{id.ToLowerInvariant()}-{(isBuilt ? "built" : "bare")}-{shape.Name}", (game, _) => Visit(game, id, isBuilt), (game, camera) =>
        {
            game.StepSeconds(2.5f);
            WindowShapes.Shoot(game, camera, shape);
        });

    /// <summary>
    /// The HUD passed to the arrangement is the one found after the first wipe. An arrangement that
    /// reloads the lobby should go on with the HUD that ReloadLobby returns, as Visit does.
    /// </summary>
    static (string, Action<Camera>) InLobby(string name, Action<GameSession, LobbyHUD> arrange, Action<GameSession, Camera> shoot)
    {
        return (name, Draw);

        void Draw(Camera camera)
        {
            using var game = new GameSession();
            game.WaitForWipe();
            arrange(game, game.WaitFor<LobbyHUD>());
            shoot(game, camera);
        }
    }

    /// <summary>
    /// Changes the active location in the save and reloads the lobby to show it. For a built
    /// location it appends the ids of all locked stages without clearing the list, so it is meant
    /// to run once per session.
    /// </summary>
    static LobbyHUD Visit(GameSession game, string id, bool isBuilt)
    {
        GameSession.Save.ActiveLocation = id;
        GameSession.Save.CurrentLevel = 1;
        if (isBuilt)
            GameSession.Save.UnlockedActiveLocationTags.AddRange(Locations.LockedStages.Select(stage => stage.Id));
        return game.ReloadLobby();
    }

    static LobbyHUD GetUnderway(GameSession game)
    {
        SkipLocationTutorial();
        // The class name is needed: this method hides the imported one of the same name, and an
        // unqualified call would call itself without end.
        return LobbyDriver.GetUnderway(game);
    }

    static void ShowSetup(GameSession game, LobbyHUD hud)
    {
        // Puts two power blocks in contrasting states, none of one and an unlimited spell of the
        // other, before the modal opens and reads them. The sweep icon can be clicked only once
        // the modal is up.
        SetAmount(GameSession.Config.PowerBlockPlusClearSKU, 0);
        GameSession.Inventory.RewardInfinity(GameSession.Config.PowerBlockTargetClearSKU, 15 * 60);
        hud.OpenGameSetupModal();
        game.ClickIcon("blocks/sweep");
    }

    static void ReturnFromWin(GameSession game)
    {
        SkipLocationTutorial();
        SetAmount(InventoryUtils.StarsSKU, 1);
        // The rewards are left pending before the reload, so the returning lobby finds them as it
        // would after a won level.
        LobbyController.PendingRewards = new Dictionary<string, long> { [InventoryUtils.CoinsSku] = 135, [InventoryUtils.StarsSKU] = 1 };
        game.ReloadLobby();
    }

    static void OfferChest(LobbyHUD hud)
    {
        // Takes the last chest in the configuration, and must add it before OpenHome so that the
        // home view finds it waiting.
        Chests.PendingChests.Add(new Chest(GameSession.Config.CMS_Config.ChestVO[^1]));
        hud.OpenHome();
    }
}
