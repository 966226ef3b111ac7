/*
 * Checks the store from the list of products to the granted items, with attention to purchases
 * that end badly. A tap on a product brings up a payment sheet with "Get it" and "Cancel";
 * accepting it sends the receipt to the server where there is one, and a notice tells how it went.
 * A purchase not yet confirmed or saved stays open, is tried again by the game and may end in a
 * later notice. Tests script the server's replies or the disk's failures, then compare the notices
 * with the coins and the number of requests.
 */
using Quenbry.Tests.Player;
using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Tests.Lobby;

public sealed class StoreScreenTests
{
    /// <summary>
    /// Read at each use, because tests that start the game more than once must see the config of
    /// the run in progress.
    /// </summary>
    static CMSConfig Sheets => GameSession.Config.CMS_Config;

    [Fact]
    public void A_purchase_can_be_cancelled_and_then_made_once_for_all_a_double_click()
    {
        using var game = new GameSession();
        var coins = InventoryUtils.Coins;
        game.ClickIcon("icons/shop");
        // The second button sells coins_1, as the amounts and sprites checked below bear out; the
        // other tests rely on the same place.
        var buy = AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1);

        game.Click(buy);
        game.Click("Cancel");
        game.StepUntil(() => ShowsText("Purchase Failed!"));
        Assert.Equal(coins, InventoryUtils.Coins);

        game.Click(buy);
        game.StepSeconds(1);
        // The point is kept and not the button, so that the second click lands there even if the
        // sheet is already going.
        var accept = AllShown<Button>().Single(button => button.Label?.Text == "Get it").Node.WorldCenter;
        game.Click(accept);
        game.Click(accept);
        game.StepUntil(() => ShowsText("Purchase Success!"));
        // The result shows what was bought, in rays, as every prize is shown.
        var result = AllShown<GameBlockerView>().Single();
        Assert.Equal([Art.Sprite("ui/rays"), Art.Sprite("store/coins_1")], AllShown<Image>(result).Select(image => image.Sprite).Take(2));
        // The success notice covers the list; it has to leave by itself within six seconds for the
        // product to take a tap again.
        game.StepUntil(() => IsReachable(buy), maxSeconds: 6);

        // A product missing from the sheets would make the sum null, which equals no amount, so
        // the check fails instead of passing by chance.
        Assert.Equal(coins + Sheets.GetStoreProductVo("coins_1")?.Amount, InventoryUtils.Coins);
        Assert.True(ShowsText(InventoryUtils.Coins.FormatWithCommas()));
    }

    [Fact]
    public void A_double_click_on_a_product_and_on_its_confirmation_buys_it_once()
    {
        using var game = new GameSession();
        var coins = InventoryUtils.Coins;
        game.ClickIcon("icons/shop");
        var buy = AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1);
        game.StepSeconds(1);

        // The two clicks come as one double click, closer together than two separate clicks.
        game.DoubleClick(buy.Node.WorldCenter);
        game.StepSeconds(1);
        // Collected into a list, so that two stacked payment sheets show up as a count of two.
        var accept = AllShown<Button>().Where(button => button.Label?.Text == "Get it").ToList();
        Assert.Single(accept);
        game.DoubleClick(accept[0].Node.WorldCenter);
        game.StepUntil(() => ShowsText("Purchase Success!"));
        // Long enough for a second purchase, had one been started, to come through and add its
        // coins.
        game.StepSeconds(6);

        Assert.Equal(coins + Sheets.GetStoreProductVo("coins_1")?.Amount, InventoryUtils.Coins);
        Assert.DoesNotContain(AllShown<Button>(), button => button.Label?.Text == "Get it");
    }

    // The server takes the receipt, and its reply is lost or a failure that does not refuse the receipt: the player has
    // paid, and the items are owed.
    [Theory]
    [InlineData("stalls past the time-out")]
    [InlineData("drops the connection")]
    [InlineData("answers 200 with status code 7")]
    [InlineData("answers 400 with status code 1")]
    public void A_purchase_whose_reply_is_lost_or_a_failure_is_said_to_be_on_its_way_and_arrives_in_the_same_run(string firstReply)
    {
        var fulfilled = new HashSet<string>();
        using var session = new ServerSession();
        // Add is true only for a body not seen before. The first request therefore gets the
        // scripted trouble, and a repeat with the same receipt gets the 400 that must still end in
        // a grant.
        session.On("POST /product/buy", request => !fulfilled.Add(request.Body) ? Reply.Status(400, """{"statusCode":413}""") : firstReply switch
        {
            "drops the connection" => new Reply([]),
            "answers 200 with status code 7" => Reply.Ok("""{"statusCode":7}"""),
            "answers 400 with status code 1" => Reply.Status(400, """{"statusCode":1,"error":"Something went wrong"}"""),
            _ => Reply.Stall,
        });
        var game = session.Start();
        var coins = InventoryUtils.Coins;
        game.ClickIcon("icons/shop");
        var buy = AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1);
        game.StepUntil(() => IsReachable(buy));

        game.Click(buy);
        game.StepSeconds(1);
        game.Click("Get it");
        // Waits for either text, so a wrong notice fails at the next line with its own message and
        // not by running out of time.
        game.StepUntil(() => ShowsText(StoreScreen.NotConfirmedYet) || ShowsText("Purchase Failed!"), maxSeconds: 30);
        Assert.False(ShowsText("Purchase Failed!"), "The player was told that a purchase failed whose receipt the server took.");
        // Nothing is granted on a mere promise.
        Assert.Equal(coins, InventoryUtils.Coins);

        // The first purchase is still on its way, which is what a tap on another product is told.
        game.StepUntil(() => IsReachable(buy), maxSeconds: 6);
        // Another product than the one bought, so the answer is about the shop being busy and not
        // about this item.
        game.Click(AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(2));
        game.Step(5);
        Assert.True(ShowsText(StoreScreen.StillOnItsWay), "A tap during the delivery was not told that a purchase is on its way.");

        game.StepUntil(() => ShowsText("Purchase Success!"), maxSeconds: 60, what: "the owed purchase to arrive as a success");
        var bought = Sheets.GetStoreProductVo("coins_1")!.Amount;
        Assert.Equal(coins + bought, InventoryUtils.Coins);
        game.Click("OK");

        // Starts the game again against the same server: what was granted must still be there, and
        // must not be granted a second time.
        session.Start();
        Assert.Equal(coins + bought, InventoryUtils.Coins);
        // One request for the purchase and one repeat, and none from the second start.
        Assert.Equal(2, session.RequestsTo("POST /product/buy").Length);
    }

    // The save that would hold the items fails, at the grant or already before the purchase: the player hears that the
    // purchase is on its way, and once the disk takes a save again, that it has arrived, though nothing else saves.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grant_that_could_not_be_saved_is_told_to_have_arrived_once_it_is_saved(bool failedBeforePurchase)
    {
        using var game = new GameSession();
        game.Expect("Could not write");
        // The lambda below captures this variable itself, so setting it to false later is what
        // makes the disk take saves again.
        var (coins, diskIsFull) = (InventoryUtils.Coins, true);
        // Fails only the renaming step and only for the player's save, so other files are written
        // as usual.
        using var disk = new FileSteps((step, file) =>
        {
            if (diskIsFull && step == SafeFile.Step.Rename && file == PlayerManager.SaveDataFile)
                throw new IOException("No space left on device.");
        });
        // In this case a save has already failed before the shop opens, and its popup has to be
        // clicked away first.
        if (failedBeforePurchase)
        {
            Assert.False(GameEngine.GetService<PlayerManager>().SavePlayerDataNow());
            game.Click("OK");
        }
        game.ClickIcon("icons/shop");
        game.Click(AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1));
        game.StepSeconds(1);
        game.Click("Get it");

        // Granted but not saved, the purchase has its own popup; with no grant made, the shop says that it is on its way.
        var (told, untrue) = failedBeforePurchase ? (StoreScreen.NotConfirmedYet, StoreScreen.NotSavedYet) : (StoreScreen.NotSavedYet, StoreScreen.NotConfirmedYet);
        game.StepUntil(() => ShowsText(told));
        // A few more frames, so that a second notice following on the heels of the first would be
        // caught.
        game.Step(3);
        Assert.False(ShowsText(untrue), $"Beside \"{told}\" the player also read \"{untrue}\".");
        Assert.False(ShowsText("Processing, please wait..."), "The shop still waited for the purchase.");

        diskIsFull = false;
        // Nothing in the test asks for a save here; the game must try again by itself within a
        // minute. The wait also ends on the wrong text, so that the next line can name it.
        game.StepUntil(() => ShowsText(StoreScreen.PurchaseSuccess) || ShowsText("Purchase Cancelled!"), maxSeconds: 60);

        Assert.False(ShowsText("Purchase Cancelled!"), "The player was told that a purchase was cancelled whose items were granted.");
        var arrival = AllShown<PurchaseArrivedNotice>().Single();
        Assert.Contains(AllShown<Image>(arrival), image => image.Sprite == Art.Sprite("store/coins_1"));
        // The product's amount is added once, whether the grant came before the failed save or
        // after a retry.
        Assert.Equal(coins + Sheets.GetStoreProductVo("coins_1")!.Amount, InventoryUtils.Coins);
        game.Click("OK");
        game.StepSeconds(1);
        // The purchase may be closed only when its items are saved, so an open one here would be
        // delivered again.
        Assert.False(GameEngine.GetService<StoreManager>().HasTransaction);
    }

    // The server names what it fulfilled for a purchase of Pocket Change: the player is granted that, and shown it.
    [Theory]
    [InlineData("coins_6", 60_000)]
    [InlineData("welcome_gift", 2_000)]
    public void The_success_notice_names_what_the_server_granted(string granted, long coinsGranted)
    {
        using var session = new ServerSession();
        // With two dollar signs only doubled braces insert a value, so the single ones stay as
        // JSON: the first case sends {"productId":"coins_6"}.
        session.On("POST /product/buy", Reply.Ok($$"""{"productId":"{{granted}}"}"""));
        var game = session.Start();
        var coins = InventoryUtils.Coins;
        game.ClickIcon("icons/shop");
        game.Click(AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1));
        game.StepSeconds(1);
        game.Click("Get it");
        game.StepUntil(() => ShowsText(StoreScreen.PurchaseSuccess));

        var result = AllShown<GameBlockerView>().Single();
        Assert.True(ShowsText(Sheets.GetStoreProductVo(granted)!.Name, result), "The notice did not name what was granted.");
        // The tapped product was coins_1, so its name here would mean that the notice had not
        // followed the server's reply.
        Assert.False(ShowsText(Sheets.GetStoreProductVo("coins_1")!.Name, result), "The notice named what was tapped, not what was granted.");
        Assert.Equal(coins + coinsGranted, InventoryUtils.Coins);
    }

    // With a server that keeps failing, the tries thin out and stop in ten minutes, and a tap on any product hears why it waits.
    [Fact]
    public void A_purchase_that_keeps_failing_is_asked_for_at_most_six_times_in_ten_minutes_and_the_shop_says_why_it_waits()
    {
        using var session = new ServerSession();
        // The same failure for all requests, so the purchase stays owed for the whole test.
        session.On("POST /product/buy", Reply.Status(400, """{"statusCode":407}"""));
        var game = session.Start();
        game.ClickIcon("icons/shop");
        var products = AllShown<Button>(game.WaitFor<StoreScreen>()).ToList();
        game.Click(products[1]);
        game.StepSeconds(1);
        game.Click("Get it");
        game.StepUntil(() => ShowsText(StoreScreen.NotConfirmedYet));

        foreach (var minute in Enumerable.Range(1, 10))
        {
            game.StepSeconds(60);
            // Alternates between two products, 3 in odd minutes and 2 in even ones, and leaves out
            // the one at 1 that is owed.
            game.Click(products[2 + minute % 2]);
            game.Step(5);
            // Which of the two is right depends on whether tries are left in this run, so both
            // pass until the check after the loop.
            Assert.True(ShowsText(StoreScreen.StillOnItsWay) || ShowsText(StoreScreen.ComesAtNextStart), $"A tap after {minute} minutes was not told why it waits.");
        }
        // The first request counts among the six.
        Assert.InRange(session.RequestsTo("POST /product/buy").Length, 1, 6);
        // After ten minutes the tries are used up, so the last tap must be told to wait for the
        // next start.
        Assert.True(ShowsText(StoreScreen.ComesAtNextStart), "The shop still said that the purchase comes in this run.");
    }

    [Fact]
    public void A_purchase_said_to_be_on_its_way_and_then_refused_is_told_to_have_failed_and_is_never_granted()
    {
        using var session = new ServerSession();
        // The request being answered is already counted, so a length of 1 means the first. That
        // one stays unconfirmed, and the repeat is refused for good.
        session.On("POST /product/buy", request => session.RequestsTo("POST /product/buy").Length == 1
            ? Reply.Ok("""{"statusCode":7}""") : Reply.Status(400, """{"statusCode":403,"error":"Invalid purchase"}"""));
        var game = session.Start();
        var coins = InventoryUtils.Coins;
        game.ClickIcon("icons/shop");
        var buy = AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1);

        game.Click(buy);
        game.StepSeconds(1);
        game.Click("Get it");
        game.StepUntil(() => ShowsText(StoreScreen.NotConfirmedYet));
        // The refusal comes from the game's own retry, since the player does nothing between the
        // two notices.
        game.StepUntil(() => ShowsText(PurchaseArrivedNotice.Refused), maxSeconds: 30);
        Assert.True(ShowsText(StoreScreen.PurchaseFailed));
        game.Click("OK");

        // A refused purchase must be closed: a new start may neither grant it nor ask again, so
        // the total stays at two requests.
        session.Start();
        Assert.Equal((coins, 2), (InventoryUtils.Coins, session.RequestsTo("POST /product/buy").Length));
    }

    // The notice goes at the first tap, wherever it lands; a tap beside it acts on what lies below, as if it were not there.
    [Theory]
    [InlineData("Home in the bottom bar", false, 0.5f)]
    [InlineData("Home in the bottom bar", true, 0.5f)]
    [InlineData("the notice", true, 0.5f)]
    [InlineData("another product", true, 0.5f)]
    [InlineData("another product", true, 0f)]
    public void The_notice_of_a_purchase_on_its_way_goes_at_a_tap_and_lets_a_tap_beside_it_act(string tapped, bool isQuick, float afterNotice)
    {
        using var session = new ServerSession();
        // This reply leaves the purchase unconfirmed, which brings up the notice under test and
        // keeps the shop busy.
        session.On("POST /product/buy", Reply.Ok("""{"statusCode":7}"""));
        var game = session.Start();
        var hud = game.WaitFor<LobbyHUD>();
        game.ClickIcon("icons/shop");
        var buttons = AllShown<Button>(game.WaitFor<StoreScreen>()).ToList();
        // One product is bought, and the other is tapped while the first is on its way.
        var (buy, other) = (buttons[1], buttons[2]);
        game.Click(buy);
        game.StepSeconds(1);
        game.Click("Get it");
        // From the first frame on which the other product takes a tap, once the payment sheet has gone.
        game.StepUntil(() => ShowsText(StoreScreen.NotConfirmedYet) && IsReachable(other) && !IsResting(other));
        game.StepSeconds(afterNotice);

        // The label is kept, so that the test can tell this notice from a new one with the same
        // text.
        var notice = AllShown<Label>().Single(label => label.Text == StoreScreen.NotConfirmedYet);
        // Points are taken before the tap, while notice and buttons are still in place.
        var point = tapped switch
        {
            "the notice" => notice.Node.WorldCenter,
            "another product" => other.Node.WorldCenter,
            _ => AllShown<LobbyBottomBar>(hud).Single().ButtonOf(CurrentViewEnum.HOME).Node.WorldCenter,
        };
        Tap(game, point, isQuick);
        game.Step(2);

        // Checks the old label's node as well as the text, so neither a lingering notice nor a
        // fresh copy passes.
        Assert.False(notice.Node.IsAlive || ShowsText(StoreScreen.NotConfirmedYet), $"The notice stayed after a tap on {tapped}.");
        // Only the tap on Home changes the view; the other two stay in the store.
        Assert.Equal(tapped.StartsWith("Home") ? CurrentViewEnum.HOME : CurrentViewEnum.STORE, hud.CurrentView);
        // A tap on the notice itself must end there: were it passed on to a product below, this
        // text would show.
        Assert.Equal(tapped == "another product", ShowsText(StoreScreen.StillOnItsWay));
    }

    // A tap on a product puts the notice away and brings up the dimmed wait while the purchase is made, however quick the
    // tap, and as soon as the product can be tapped.
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void A_tap_on_a_product_while_a_notice_shows_is_answered_by_the_dimmed_wait(bool isQuick, float afterNotice)
    {
        using var session = new ServerSession();
        // The server does not answer, so the wait stays up long enough to be looked at.
        session.On("POST /product/buy", Reply.Stall);
        var game = session.Start();
        var hud = game.WaitFor<LobbyHUD>();
        game.ClickIcon("icons/shop");
        var buy = AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1);
        game.Click(buy);
        // Cancelling is the quickest way to a notice that lies over the products.
        game.Click("Cancel");
        // The first frame on which the product takes a tap, once the payment sheet has gone.
        game.StepUntil(() => ShowsText(StoreScreen.PurchaseFailed) && IsReachable(buy) && !IsResting(buy));
        game.StepSeconds(afterNotice);

        Tap(game, buy.Node.WorldCenter, isQuick);
        game.StepSeconds(1);
        // Can be clicked only if the tap above started a new purchase, which proves that the tap
        // went through.
        game.Click("Get it");
        game.StepSeconds(3);

        Assert.False(ShowsText(StoreScreen.PurchaseFailed), "The notice stayed.");
        // Exactly one blocker: the old notice must be replaced by the wait and not lie beside it.
        var blocker = AllShown<GameBlockerView>().Single();
        Assert.True(ShowsText("Processing, please wait...", blocker), "The wait was not told.");
        Assert.Contains(AllShown<Box>(blocker), box => box.Color == Palette.Dimmer);
        // A tap on Home during the wait must be caught by the blocker, so the view stays the
        // store.
        game.Click(AllShown<LobbyBottomBar>(hud).Single().ButtonOf(CurrentViewEnum.HOME).Node.WorldCenter);
        Assert.Equal(CurrentViewEnum.STORE, hud.CurrentView);
    }

    /// <summary>A quick tap, as a touchpad sends it, comes whole in one frame; a click takes a frame for each of its steps.</summary>
    static void Tap(HeadlessHost game, Vector2 point, bool isQuick)
    {
        if (!isQuick)
        {
            game.Click(point);
            return;
        }

        // All three events are queued before the one step, so press and release fall into the same
        // frame. The move comes first, so that the pointer is at the point when it is pressed.
        InputQueue.Post(new InputEvent.PointerMoved(point));
        InputQueue.Post(new InputEvent.PointerPressed(point));
        InputQueue.Post(new InputEvent.PointerReleased(point));
        game.Step();
    }

    [Fact]
    public void Single_products_fill_rows_of_three_across_offers_and_the_list_scrolls()
    {
        using var game = new GameSession();
        // One product is switched off and the other is kept from the store front, so neither may
        // leave a gap in the rows; the second is also reported in the log.
        Sheets.GetStoreProductVo("coins_2")!.IsActive = false;
        Sheets.GetStoreProductVo("coins_3")!.IsStoreFront = false;
        game.ClickIcon("icons/shop");
        game.Step();

        var list = game.WaitFor<ScrollView>();
        // A zero is a tile that is not a row of single products. The rows hold 3, 3, 3 and 1, so
        // the offers between them do not cut a row short, and only the last one is not full.
        Assert.Equal([0, 3, 3, 0, 3, 0, 1], list.Content.Children.Select(tile => tile.GetComponent<StoreMultiPanelView>()?.NumberOfProducts ?? 0));
        Assert.True(game.HasLogged("Could not create a store view for [coins_3]"));

        // The drag starts on a buy button, which must not take it for a click.
        var button = AllShown<Button>(list).First().Node.WorldCenter;
        game.Drag(button, button + new Vector2(0, 300));
        // Less than the 300 dragged, as part of the way may go before the list takes up the drag.
        Assert.True(list.Offset > 200);
        Assert.False(GameEngine.GetService<StoreManager>().HasTransaction);
    }

    [Fact]
    public void A_shaky_press_on_a_buy_button_is_a_click_and_leaves_the_list_where_it_was()
    {
        using var game = new GameSession();
        game.ClickIcon("icons/shop");
        var list = game.WaitFor<ScrollView>();
        var buy = AllShown<Button>(game.WaitFor<StoreScreen>()).ElementAt(1);
        game.StepUntil(() => IsReachable(buy));
        game.StepSeconds(1);

        var pressed = buy.Node.WorldCenter;
        // Ten pixels on the screen whatever its scale: at 2 pixels per unit that is 5 units. The
        // press must count as a click and not as the start of a drag.
        game.Drag(pressed, pressed + new Vector2(0, 10 / Screen.PixelsPerUnit));

        game.StepUntil(() => AllShown<Button>().Any(button => button.Label?.Text == "Get it"), what: "the purchase to be offered");
        // Exactly zero, so not even a slight scroll is left over from the shaking.
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void A_faulty_bundle_is_warned_of_and_shows_what_there_is()
    {
        using var game = new GameSession();
        game.Expect("Invalid bundle [picnic_basket]");
        // Ten rows for one bundle: one unknown item and nine coins, of which eight can be shown.
        string[] skus = ["Marbles", .. Enumerable.Repeat("Coins", 9)];
        // Leaves rows for two bundles only, so picnic_basket has no content and is reported as
        // invalid, and no tile is made for it.
        Sheets.StoreBundleVO =
        [
            .. Sheets.StoreBundleVO.Where(row => row.BundleId == "royal_chest"),
            .. skus.Select(sku => new StoreBundleVO { BundleId = "welcome_gift", ProductType = "COIN", ProductSKU = sku, Amount = 1 }),
        ];

        game.ClickIcon("icons/shop");
        game.Step();

        Assert.Equal([8, 8], AllShown<BundleProductView>().Select(tile => AllShown<StoreBundleItemView>(tile).Count()));
        // The whole list goes through one check, and the warning is passed as the message, so a
        // failure names the one that is missing.
        Assert.All(["key product for bundle [welcome_gift]", "unknown item [Marbles]", "more items than"], warning => Assert.True(game.HasLogged(warning), warning));
    }

    [Fact]
    public void An_unavailable_store_can_be_left_or_tried_again()
    {
        var platform = new ScriptedStore { IsAvailable = false };
        using var game = new GameSession(options: platform.Options, boots: false);
        game.Expect("The store is shut");

        game.ClickIcon("icons/shop");
        // OK tries again; with the store still shut the question comes back, and Cancel then
        // leaves for the home view.
        game.Click("OK");
        game.StepSeconds(1);
        game.Click("Cancel");
        Assert.Equal(CurrentViewEnum.HOME, game.WaitFor<LobbyHUD>().CurrentView);

        game.ClickIcon("icons/shop");
        // The store opens while the question is on the screen, so it is the click on OK, and not a
        // new visit, that has to notice it.
        platform.IsAvailable = true;
        game.Click("OK");
        game.StepUntil(() => ShowsText("$0.99") && !IsShown<GameBlockerView>());
    }

    /// <summary>
    /// The level hands over to the shop and waits for its callback: a missing call would leave it
    /// waiting, and a second would resume it twice.
    /// </summary>
    [Theory]
    [InlineData("purchase")]
    [InlineData("close")]
    [InlineData("unavailable")]
    public void However_the_shop_of_a_level_ends_it_hands_back_once(string ending)
    {
        using var level = LevelFixture.Start(". . . / . R . / . . .", ("Red", 9));
        var (game, closings) = (level.Session, 0);
        game.Expect("StoreUnavailable");
        // Reported before the shop opens, so that it meets a store that has already failed.
        if (ending == "unavailable")
            GameEngine.GetService<StoreManager>().OnInitializeFailed(StoreStartFailure.StoreUnavailable);

        game.WaitFor<InGameHUD>().OpenShopModal(() => closings++);
        game.StepSeconds(1);
        if (ending == "close")
            game.ClickIcon("icons/close");
        // Captions to click for the ending: two for a purchase, one for the shut store, and none
        // for closing, which the icon above has done.
        foreach (var caption in (string[])(ending == "purchase" ? ["Free", "Get it"] : ending == "unavailable" ? ["Cancel"] : []))
            game.Click(caption);
        game.StepSeconds(1);

        Assert.Equal(1, closings);
        // No popup of the shop may stay over the level once it has handed back.
        Assert.Empty(AllShown<ModalElement>());
    }
}
