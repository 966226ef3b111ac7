/*
 * Carries one player through building, chests, lost lives, purchases, an avatar and a leaderboard
 * season, then reopens the game on the same folder and compares the state. The stages share one
 * session and depend on their order, since each leaves the lobby as the next expects it.
 * WinALevel, EnterLevel, Collect and PassTime are the steps that the stages are built from, and
 * many of them check balances as they go.
 */
using Newtonsoft.Json;
using static Quenbry.Harness.HeadlessHost;
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Lobby;

/// <summary>A new player's first week, by pointer input alone. Only the clock is moved by hand.</summary>
public sealed class JourneyTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Not readonly, because the test replaces the session halfway to imitate a restart.
    /// </summary>
    GameSession game;
    int taskRewards;

    public JourneyTests() => game = new GameSession(folder.Path);

    static string PlayCaption => $"Level {GameSession.Save.CurrentLevel + 1}";

    /// <summary>
    /// The session goes first, since it works on the folder that is deleted after it.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_first_week_is_played_through_and_survives_a_restart()
    {
        BuildTheFirstLocation();
        CollectItsChestAndMoveOn();
        // Without this, every reward check in WinALevel could have passed by comparing an
        // unchanged amount with itself.
        Assert.NotEqual(0, taskRewards);

        RunOutOfLivesAndGetOneBack();
        BuyCoins();
        UseUpAPowerBlockAndBuyMore();
        ChooseAnAvatar();
        BrowseTheLeaderboardAndClaimTheSeason();

        var before = Everything();
        // The new session starts at the old one's time, so that nothing that depends on the clock,
        // such as lives or deadlines, shifts between the two snapshots.
        var now = game.Clock.GetUtcNow();
        game.Dispose();
        game = new GameSession(folder.Path, start: now);
        game.WaitForWipe();

        Assert.Equal(before, Everything());
        Assert.True(ShowsText(PlayCaption) && ShowsText("Sunny Harbor") && ShowsText(InventoryUtils.Coins.FormatWithCommas()));
        Assert.False(IsShown<Modal>());
    }

    /// <summary>
    /// Turns the listed state into one string, so that a single comparison also covers nested lists
    /// and dictionaries. State that is not listed here is not checked by the restart.
    /// </summary>
    static string Everything()
    {
        var (save, player) = (GameSession.Save, GameEngine.GetService<PlayerManager>());
        return JsonConvert.SerializeObject(new object?[]
        {
            player.UserId, player.PlayerAvatarVoId, save.CurrentLevel, save.ActiveLocation, save.CompletedLocations, save.UnlockedActiveLocationTags,
            save.PendingChests, save.ActiveChargeMeterVoId, save.ActiveChargeMeterProgress, save.ActiveChargeMeterEndTimeUtc, save.PlayerGameStats,
            save.ActiveGlobalLeaderboardSeasonId, GameSession.Inventory.CreateSaveData(),
        });
    }

    void BuildTheFirstLocation()
    {
        WinALevel();
        Assert.True(GameEngine.GetService<FUEManager>().HasSeenFUE("FUE1"));
        Assert.True(ShowsText("Time to build!"));

        // Each round spends all that the player can afford, compares the props built with the
        // stages unlocked, and then wins at least one level until the next stage is affordable.
        while (true)
        {
            game.Click("Build");
            while (Locations.CanUnlock(Locations.NextUnlockVO))
                game.Click("Build <");
            Assert.Equal(Locations.UnlockedStages.Length, AllShown<PropComponent>().Count(prop => prop.IsBuilt));
            if (Locations.IsActiveLocationComplete)
                return;

            game.ClickIcon("icons/close");
            do
                WinALevel();
            while (!Locations.CanUnlock(Locations.NextUnlockVO));
        }
    }

    void CollectItsChestAndMoveOn()
    {
        var contents = Assert.Single(Chests.PendingChests).Rewards;
        // The expected totals are worked out before collecting: with 20 of an item owned and 5 in
        // the chest, 25 must be there afterwards.
        var expected = contents.ToDictionary(item => item.Key.Id, item => InventoryUtils.GetAmount(item.Key.Id) + item.Value);
        game.Click("Next");
        Collect();
        Assert.All(expected, item => Assert.Equal(item.Value, InventoryUtils.GetAmount(item.Key)));

        game.Click("New place");
        game.WaitForWipe();
        Assert.Equal("Harbor", GameSession.Save.ActiveLocation);
        Assert.DoesNotContain(AllShown<PropComponent>(), prop => prop.IsBuilt);
    }

    void RunOutOfLivesAndGetOneBack()
    {
        EnterLevel();
        while (true)
        {
            GiveUp();
            // Read before the click, because "Try again" either starts another level or, with no
            // life left, brings up the message awaited below.
            var isOut = InventoryUtils.Lives == 0;
            game.Click("Try again");
            if (isOut)
                break;

            game.StepUntil(() => Scenes.Find<GameController>() is { IsGameOver: false, IsAwaitingMove: true });
            game.WaitForWipe();
        }

        game.StepUntil(() => ShowsText("Out Of Lives"));
        game.Click("OK");
        game.ClickIcon("icons/home");
        game.WaitFor<LobbyHUD>();
        game.Click(PlayCaption);
        // The lobby writes "Out of Lives" where the level writes "Out Of Lives", so the two texts
        // are not interchangeable.
        game.StepUntil(() => ShowsText("Out of Lives"));
        game.Click("OK");

        // One interval gives back exactly one life, from 0 to 1.
        PassTime(GameSession.Config.LivesItemVO!.ApplyDeltaEvery);
        Assert.Equal(1, InventoryUtils.Lives);
        Assert.True(ShowsText("1", game.WaitFor<LivesEconomyView>()));
    }

    void BuyCoins()
    {
        var coins = InventoryUtils.Coins;
        game.ClickIcon("icons/shop");
        game.Step();
        game.Click(AllShown<Button>(AllShown<SingleProductView>().First()).Single());
        game.Click("Get it");
        game.StepUntil(() => InventoryUtils.Coins > coins);
        game.ClickIcon("icons/home");
    }

    void UseUpAPowerBlockAndBuyMore()
    {
        var item = GameEngine.GetVo<InventoryItemVO>(GameSession.Config.PowerBlockSweepSKU)!;
        PassTime(TimeSpan.FromHours(1));
        // Each win brings one power block along until none is left. The purchase below can
        // therefore expect exactly PurchaseAmount and not a sum.
        while (InventoryUtils.GetAmount(item.Id) > 0)
            WinALevel(bringing: "blocks/sweep");

        var coins = InventoryUtils.Coins;
        game.Click(PlayCaption);
        game.ClickIcon("blocks/sweep");
        game.Click(InventoryUtils.IN_TEXT_COIN_ICON);
        Assert.Equal((item.PurchaseAmount, coins - item.CoinCost), (InventoryUtils.GetAmount(item.Id), InventoryUtils.Coins));

        game.StepUntil(() => !IsShown<SinglePurchaseModal>() && IsShown<GameSetupModal>());
        game.ClickIcon("icons/close");
    }

    void ChooseAnAvatar()
    {
        game.ClickIcon("avatars/placeholder");
        game.ClickIcon("icons/edit");
        game.ClickIcon("avatars/fox");
        game.Click("Save");
        game.ClickIcon("icons/close");

        Assert.Contains(AllShown<Image>(), image => image.Sprite == Art.Sprite("avatars/fox"));
    }

    void BrowseTheLeaderboardAndClaimTheSeason()
    {
        var leaderboard = GameEngine.GetService<LeaderboardManager>();
        game.ClickIcon("icons/trophy");
        game.StepUntil(() => ShowsText("1", game.WaitFor<LeaderboardList>()));
        // Keeps dragging the list upwards until ranks beyond the first page are cached, which
        // shows that scrolling loads more.
        game.StepUntil(() =>
        {
            game.Drag(new(0, -300), new(0, 400));
            return leaderboard.MaxCachedRank() > LeaderboardManager.ENTRIES_PRE_PAGE;
        }, maxSeconds: 2);

        // Both values are read before the clock moves, since claiming the ended season changes
        // them.
        var (season, coins) = (GameSession.Save.ActiveGlobalLeaderboardSeasonId, InventoryUtils.Coins);
        game.StepSeconds(1);
        game.ClickIcon("icons/home");
        PassTime(TimeSpan.FromDays(7));
        game.ClickIcon("icons/trophy");
        game.StepUntil(() => InventoryUtils.Coins > coins);
        Assert.NotEqual(season, GameSession.Save.ActiveGlobalLeaderboardSeasonId);
        game.StepSeconds(1);
    }

    void EnterLevel(string? bringing = null)
    {
        game.Click(PlayCaption);
        if (bringing != null)
            game.ClickIcon(bringing);
        game.Click("Play");
        game.WaitFor<GameController>();
        game.WaitForWipe();
    }

    /// <summary>Plays the next level until it is won, and collects its rewards.</summary>
    void WinALevel(string? bringing = null)
    {
        EnterLevel(bringing);
        // A lost level is left through the lobby, and the wait restores a life before the next
        // attempt. That attempt brings no power block.
        while (!new Autoplayer(new LevelFixture(game)).PlayToEnd())
        {
            game.ClickIcon("icons/close");
            game.WaitFor<LobbyHUD>();
            PassTime(GameSession.Config.LivesItemVO!.ApplyDeltaEvery);
            EnterLevel();
        }

        game.Click("Continue");
        game.WaitFor<LobbyHUD>();
        // The reward has to be read before Collect pays it out. The sku is null when no task has
        // been completed, and the win then adds nothing to taskRewards.
        var (sku, amount) = ChargeMeter.GetCurrentTaskRewards(checkIfTaskIsComplete: true);
        var owned = InventoryUtils.GetAmount(sku ?? "");
        Collect();

        Assert.Equal(owned + amount, InventoryUtils.GetAmount(sku ?? ""));
        Assert.True(ShowsText(InventoryUtils.Coins.FormatWithCommas()));
        taskRewards += sku == null ? 0 : 1;
    }

    void Collect()
    {
        game.Click("Collect");
        // Level rewards and chest rewards are pending separately, so both must be gone before the
        // lobby is used again.
        game.StepUntil(() => LobbyController.PendingRewards == null && !Chests.HasPendingRewards);
    }

    void GiveUp()
    {
        // A tutorial card may lie over the level; any tap puts it away.
        game.StepUntil(() =>
        {
            game.Click(Vector2.Zero);
            // A button that can be reached shows that no card covers the level any more.
            return AllShown<Button>().Any(IsReachable);
        });
        game.ClickIcon("icons/gear");
        game.ClickIcon("icons/exit");
        game.Click(AllShown<Button>(game.WaitFor<GenericModal>()).First());
        game.WaitFor<GameFailedSetupModal>();
    }

    /// <summary>
    /// The clock jump alone changes nothing on screen; the two seconds of steps let the game react
    /// to it.
    /// </summary>
    void PassTime(TimeSpan time)
    {
        game.Clock.Advance(time);
        game.StepSeconds(2);
    }
}
