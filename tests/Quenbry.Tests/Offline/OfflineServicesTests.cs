using Com.Tarvosk.Store.UI;
using Quenbry.Offline;
using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Tests.Offline;

public sealed class OfflineServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, rows of a theory included, so no case sees
    /// another's files.
    /// </summary>
    readonly TempFolder folder = new();

    /// <summary>
    /// Looked up at each use, because a test that starts the game twice must not hold on to the
    /// manager of the ended run.
    /// </summary>
    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_first_start_makes_a_guest_and_the_next_loads_it()
    {
        string userId;
        using (var first = new GameSession(folder.Path))
        {
            // The token is registered under the new account, so by this line the user id and the
            // session token are there to read.
            first.StepUntil(() => first.HasLogged("Registered PN Token success"));
            userId = Player.UserId;
            Assert.All(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories), file => Assert.DoesNotContain(Player.SessionToken, File.ReadAllText(file)));
        }

        using var second = new GameSession(folder.Path);
        // There is no stepping here: the line must be in the log once the constructor returns, and
        // with the same id, so a second guest would fail.
        Assert.True(second.HasLogged($"Player data loaded from server [{userId}]"));
    }

    /// <summary>
    /// The number is how many frames still run after the order is accepted; at 0 the quit follows
    /// the click directly.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    public void A_purchase_cut_short_by_quitting_is_never_granted_twice(int framesAfterAccepting)
    {
        long before, amount;
        using (var first = new GameSession(folder.Path))
        {
            first.WaitForWipe();
            var product = GameEngine.GetVo<StoreProductVO>("coins_1")!;
            (before, amount) = (InventoryUtils.Coins, product.Amount);
            GameEngine.GetService<StoreManager>().StartPurchase(product);
            first.Click("Get it");
            first.Step(framesAfterAccepting);
        }

        // The first start may have to finish the purchase and the second must not repeat it: with
        // 1000 coins before and 500 bought, both have to show 1500.
        for (var start = 0; start < 2; start++)
        {
            using var game = new GameSession(folder.Path);
            game.StepSeconds(1);

            // Even a receipt that the server took, and whose reply never came, is made good.
            Assert.Equal(before + amount, InventoryUtils.Coins);
            // An empty list means that no order is left for a later start to grant again.
            Assert.Equal("[]", File.ReadAllText(folder.File("Offline/store.json")));
        }
    }

    // A disk that takes no writes: like a platform that cannot take a payment, the stand-in store takes none, and the
    // player hears that the purchase failed. Nothing comes of it at the next start either.
    [Fact]
    public void On_a_full_disk_the_stand_in_store_takes_no_payment_and_the_purchase_fails()
    {
        long before;
        using (var first = new GameSession(folder.Path))
        {
            first.Expect("Could not write");
            first.WaitForWipe();
            before = InventoryUtils.Coins;
            // Declared inside the block, so it is disposed before the session is.
            using var disk = FileSteps.Failing(new IOException("No space left on device."));
            BuyInTheShop(first);
            // A change in coins also ends the wait, so a wrong grant is reported by the assertion
            // below.
            first.StepUntil(() => ShowsText(StoreScreen.PurchaseFailed) || InventoryUtils.Coins != before);

            Assert.Equal(before, InventoryUtils.Coins);
            Assert.False(GameEngine.GetService<StoreManager>().HasTransaction);
        }

        using var game = new GameSession(folder.Path);
        game.StepSeconds(1);
        Assert.Equal(before, InventoryUtils.Coins);
        // The file may be missing, as the disk took no writes, but if it exists it must list no
        // order.
        Assert.False(File.Exists(folder.File("Offline/store.json")) && File.ReadAllText(folder.File("Offline/store.json")) != "[]");
    }

    // The stand-in store writes the order down, the server takes the receipt, and only the save fails. The player reads
    // what became of the purchase above the notice that the game cannot save, and it is there, once, at every later start.
    [Fact]
    public void A_purchase_granted_while_the_save_fails_says_so_and_is_granted_once_at_the_next_start()
    {
        long before, amount;
        using (var first = new GameSession(folder.Path))
        {
            first.Expect("Could not write");
            first.WaitForWipe();
            (before, amount) = (InventoryUtils.Coins, GameEngine.GetVo<StoreProductVO>("coins_1")!.Amount);
            using var disk = new FileSteps((step, file) =>
            {
                // Only the rename of the save file fails, so the store's order still reaches the
                // disk.
                if (step == SafeFile.Step.Rename && file == PlayerManager.SaveDataFile)
                    throw new IOException("No space left on device.");
            });
            BuyInTheShop(first);
            first.StepUntil(() => ShowsText(StoreScreen.NotSavedYet));

            Assert.True(ShowsText("Cannot save"));
            // The purchase notice has to be the last popup listed, after the one about saving.
            Assert.IsType<PurchaseArrivedNotice>(AllShown<SystemPopup>().Last());
        }

        for (var start = 0; start < 2; start++)
        {
            using var game = new GameSession(folder.Path);
            game.StepSeconds(1);
            Assert.Equal(before + amount, InventoryUtils.Coins);
            Assert.Equal("[]", File.ReadAllText(folder.File("Offline/store.json")));
        }
    }

    static void BuyInTheShop(GameSession game)
    {
        game.ClickIcon("icons/shop");
        // The index counts from zero, so this is the second button. It has to be the one that
        // sells coins_1, since the save test adds that product's amount.
        game.Click(AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1));
        game.StepSeconds(1);
        game.Click("Get it");
    }

    [Fact]
    public void Rivals_hold_still_for_a_season_and_change_with_the_next()
    {
        using var game = new GameSession();
        var monday = FirstPage();
        // Six days on, the page must be identical; one more day makes seven, and it must differ.
        game.Clock.Advance(TimeSpan.FromDays(6));
        var sunday = FirstPage();
        game.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Equal(monday, sunday);
        Assert.NotEqual(monday, FirstPage());
        Assert.Contains("simulated", monday);

        string FirstPage() => Get(game, $"gateway/global-leaderboard/{Player.UserId}?page=1").Text;
    }

    /// <summary>
    /// With 60 levels shipped, the later numbers run through 31 to 60 again: 61 gives 31, 90 gives
    /// 60 and 91 is back at 31. The largest int guards against overflow.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 60)]
    [InlineData(61, 60, 31)]
    [InlineData(90, 60, 60)]
    [InlineData(91, 60, 31)]
    [InlineData(int.MaxValue, 1, 1)]
    public void Past_the_last_level_the_later_ones_come_round_again(int number, int shipped, int served) =>
        Assert.Equal(served, ContentSource.ShippedLevelFor(number, shipped));

    /// <summary>
    /// Level 100000 is found because late levels repeat. The path with escaped slashes must not
    /// climb out of the levels to the config.
    /// </summary>
    [Theory]
    [InlineData("levels/1.json", 200)]
    [InlineData("levels/100000.json", 200)]
    [InlineData("cms/quenbry-config-1-0-0.json", 200)]
    [InlineData("levels/0.json", 404)]
    [InlineData("levels/..%2Fconfig%2Fgame_config.json", 404)]
    [InlineData("cms/quenbry-config-9-9-9.json", 404)]
    [InlineData("gateway/user/nobody", 400)]
    public void Only_the_shipped_content_is_served(string path, int status)
    {
        using var host = new HeadlessHost(network: new OfflineNetwork(new HttpClientHandler()));
        Assert.Equal(status, Get(host, path).Status);
    }

    /// <summary>
    /// A call only completes while the host is stepped, so it is returned finished, with status and
    /// text ready to read.
    /// </summary>
    static HttpCall Get(HeadlessHost host, string path)
    {
        var call = Http.Get($"https://{BuildInfo.OFFLINE_HOST}/{path}");
        host.StepUntil(() => call.IsDone);
        return call;
    }
}
