using Com.Tarvosk.Store.UI;

namespace Quenbry.Tests.Player;

public sealed class StoreManagerTests : IDisposable
{
    const string Buy = "POST /product/buy";

    readonly ScriptedStore platform = new();
    readonly ServerSession session;
    readonly HashSet<string> fulfilled = [];
    readonly List<string> events = [];
    readonly long startingCoins;

    public StoreManagerTests()
    {
        session = new ServerSession(platform.Options);
        session.On(Buy, FulfilOnce);
        session.Start();
        startingCoins = InventoryUtils.Coins;
        foreach (var name in (string[])[StoreManagerEvent.OnPurchaseSuccess, StoreManagerEvent.OnPurchaseFailed, StoreManagerEvent.OnPurchaseCanceled, StoreManagerEvent.OnPurchaseDelayed])
            GameEngine.SystemEvents.AddListener(name, raised => events.Add(raised.EventName));
    }

    static StoreManager Store => GameEngine.GetService<StoreManager>();

    long CoinsGained => InventoryUtils.Coins - startingCoins;

    public void Dispose() => session.Dispose();

    /// <summary>What the server does with the first try of a purchase.</summary>
    public enum FirstTry { Fulfil, FulfilNamingNoRow, FulfilNamingAnEmptyRow, Refuse, Stall, TakeAndStall, TakeAndDrop }

    // Where the purchase is interrupted, what the server does with its first try, whether the game gives up on that try
    // before the restart, and how many tries reach the server in all: a purchase granted and saved here is only
    // confirmed after a restart. A reply that names a product that is not sold, or one that grants nothing, grants the
    // purchase's own.
    [Theory]
    [InlineData("before the delivery", FirstTry.Fulfil, false, 1)]
    [InlineData("while the server is down", FirstTry.Refuse, false, 2)]
    [InlineData("while the server stalls", FirstTry.Stall, false, 2)]
    [InlineData("while the server stalls with the receipt taken", FirstTry.TakeAndStall, false, 2)]
    [InlineData("after a time-out with the receipt taken", FirstTry.TakeAndStall, true, 2)]
    [InlineData("after the connection dropped with the receipt taken", FirstTry.TakeAndDrop, true, 2)]
    [InlineData("before the confirmation", FirstTry.Fulfil, false, 1)]
    [InlineData("never", FirstTry.Fulfil, false, 1)]
    [InlineData("never", FirstTry.FulfilNamingNoRow, false, 1)]
    [InlineData("never", FirstTry.FulfilNamingAnEmptyRow, false, 1)]
    public void A_purchase_is_granted_once_wherever_it_is_interrupted(string when, FirstTry firstTry, bool waitsPastTimeOut, int tries)
    {
        Row("coins_2").ProductType = "MYSTERY";
        Store.StartPurchase(Row("coins_1"));
        var paid = platform.Charge("coins_1");
        session.On(Buy, request => firstTry switch
        {
            FirstTry.FulfilNamingNoRow => Take(request, Reply.Ok("""{"productId":"withdrawn"}""")),
            FirstTry.FulfilNamingAnEmptyRow => Take(request, Reply.Ok("""{"productId":"coins_2"}""")),
            FirstTry.Refuse => Reply.Status(500, "{}"),
            FirstTry.Stall => Reply.Stall,
            FirstTry.TakeAndStall => Take(request, Reply.Stall),
            FirstTry.TakeAndDrop => Take(request, new Reply([])),
            _ => FulfilOnce(request),
        });
        if (when != "before the delivery")
            platform.Deliver(paid);
        if (waitsPastTimeOut)
        {
            session.Settle();
            Assert.Equal([StoreManagerEvent.OnPurchaseDelayed], events);
        }
        else
            session.Game.Step(10);
        if (when == "before the confirmation")
            platform.Unconfirmed.Add(paid);

        session.On(Buy, FulfilOnce);
        session.Start();
        session.Start();

        Assert.Equal(Row("coins_1").Amount, CoinsGained);
        Assert.Empty(platform.Unconfirmed);
        Assert.Equal(tries, session.RequestsTo(Buy).Length);
    }

    // Whether the server took the receipt is unknown until it is asked again, so the purchase stays open until then.
    [Theory]
    [InlineData("after a wait")]
    [InlineData("when the lobby opens")]
    public void An_unanswered_purchase_is_tried_again_in_the_same_run_and_granted_once(string when)
    {
        session.On(Buy, request =>
        {
            var reply = FulfilOnce(request);
            return session.RequestsTo(Buy).Length < 3 ? Reply.Stall : reply;
        });
        Purchase("coins_1");
        Assert.Equal((0, true), (CoinsGained, Store.HasTransaction));
        Assert.Null(Store.StartPurchase(Row("coins_2")));

        // A second try that goes unanswered leaves it open, and it is tried once more.
        session.Game.StepSeconds((float)StorePurchase.RetryWaits[0].TotalSeconds + 1);
        session.Settle();
        Assert.Equal((0, 2), (CoinsGained, session.RequestsTo(Buy).Length));

        if (when == "when the lobby opens")
        {
            // Past half the wait, and well short of it.
            session.Game.StepSeconds((float)StorePurchase.RetryWaits[1].TotalSeconds / 2 + 1);
            session.Game.WaitFor<LobbyController>().ReloadLobby();
        }
        else
            session.Game.StepSeconds((float)StorePurchase.RetryWaits[0].TotalSeconds + 1);
        session.Game.StepUntil(() => !Store.HasTransaction, maxSeconds: when == "when the lobby opens" ? 5 : 60);

        Assert.Equal([StoreManagerEvent.OnPurchaseDelayed, StoreManagerEvent.OnPurchaseSuccess], events);
        session.Start();
        Assert.Equal((Row("coins_1").Amount, 0, 3), (CoinsGained, platform.Unconfirmed.Count, session.RequestsTo(Buy).Length));
    }

    [Fact]
    public void A_grant_that_could_not_be_saved_stays_open_when_the_platform_hands_it_over_again_in_the_same_run()
    {
        session.Game.Expect("Could not write");
        // The disk fills up just as the grant is made: no save that holds it reaches the disk in this run.
        using (new FileSteps((step, file) =>
        {
            if (step == SafeFile.Step.Rename && file == PlayerManager.SaveDataFile && GameSession.Save.GrantedTransactionIds.Count > 0)
                throw new IOException("No space left on device.");
        }))
        {
            Purchase("coins_1");
            Store.Init();
            session.Settle();
            Assert.Single(platform.Unconfirmed);
            session.Game.Dispose();
        }

        session.Start();

        Assert.Equal((Row("coins_1").Amount, 0), (CoinsGained, platform.Unconfirmed.Count));
    }

    // A grant that the disk does not take, of a purchase that no screen waits for: one delivered at the start, or a tap
    // already told that it is on its way. The player reads that it is not saved, and once it is, that it has arrived.
    [Theory]
    [InlineData("delivered at the start")]
    [InlineData("tapped and told that it is delayed")]
    public void A_grant_that_no_screen_waits_for_is_told_not_to_be_saved_and_then_to_have_arrived(string purchase)
    {
        var diskIsFull = true;
        using var disk = new FileSteps((step, file) =>
        {
            if (diskIsFull && step == SafeFile.Step.Rename && file == PlayerManager.SaveDataFile && GameSession.Save.GrantedTransactionIds.Count > 0)
                throw new IOException("No space left on device.");
        });
        if (purchase == "delivered at the start")
        {
            platform.Charge("coins_1");
            session.Start("Could not write");
            session.Game.StepSeconds(2);
        }
        else
        {
            session.Game.Expect("Could not write");
            session.On(Buy, request => session.RequestsTo(Buy).Length == 1 ? Reply.Stall : FulfilOnce(request));
            Purchase("coins_1");
            Assert.Equal([StoreManagerEvent.OnPurchaseDelayed], events);
            session.Game.StepSeconds((float)StorePurchase.RetryWaits[0].TotalSeconds + 1);
            session.Settle();
        }
        Assert.Equal((Row("coins_1").Amount, 1), (CoinsGained, platform.Unconfirmed.Count));
        Assert.True(HeadlessHost.ShowsText(StoreScreen.NotSavedYet), "The player was not told that the grant is not saved.");

        diskIsFull = false;
        session.Game.StepSeconds((float)StorePurchase.RetryWaits[^1].TotalSeconds + 1);

        Assert.Equal((Row("coins_1").Amount, 0), (CoinsGained, platform.Unconfirmed.Count));
        Assert.True(HeadlessHost.IsShown<PurchaseArrivedNotice>() && HeadlessHost.ShowsText(StoreScreen.PurchaseSuccess), "The player was not told that the purchase arrived.");
        Assert.False(HeadlessHost.ShowsText(StoreScreen.NotSavedYet), "The grant was still said not to be saved.");
    }

    [Fact]
    public void With_a_folder_in_place_of_the_save_the_player_is_told_so_and_nothing_is_granted_until_it_can_be_saved()
    {
        platform.Charge("coins_1");
        var save = PlayerManager.SaveDataFile;
        File.Delete(save);
        Directory.CreateDirectory(save);

        session.Start("Failed to read player.json", "Could not set", "Could not write");

        Assert.True(HeadlessHost.ShowsText("Where the game keeps its save, player.json, there is a folder. Move it away to save your progress. "
            + "You can play on, but new progress may be lost when you quit."));
        Assert.Equal((0, 1), (CoinsGained, platform.Unconfirmed.Count));

        Directory.Delete(save);
        session.Start();

        Assert.Equal((Row("coins_1").Amount, 0), (CoinsGained, platform.Unconfirmed.Count));
    }

    // The server takes the receipt on the first try and answers so. Only a refusal of the receipt itself ends the purchase:
    // it is closed for good and never granted. Any other answer leaves it open, and it is tried again in the same run.
    [Theory]
    [InlineData(200, """{"statusCode":7}""", false)]
    [InlineData(400, """{"statusCode":1,"error":"Something went wrong"}""", false)]
    [InlineData(500, """{"message":"Internal error"}""", false)]
    [InlineData(503, "", false)]
    [InlineData(502, "<html>Bad gateway</html>", false)]
    [InlineData(200, """{"statusCode":13,"message":"Down for maintenance"}""", false)]
    [InlineData(400, """{"statusCode":400}""", false)]
    [InlineData(400, """{"statusCode":408}""", false)]
    [InlineData(400, """{"statusCode":403,"error":"Invalid purchase"}""", true)]
    [InlineData(200, """{"statusCode":406}""", true)]
    [InlineData(400, """{"statusCode":412}""", false)]
    public void A_refused_receipt_is_closed_for_good_and_any_other_failure_is_tried_again_in_the_same_run(int status, string body, bool isRefusal)
    {
        if (body.StartsWith('<'))
            session.Game.Expect("Failed to parse service response");
        session.On(Buy, request => fulfilled.Count == 0 ? Take(request, Reply.Status(status, body)) : FulfilOnce(request));

        Purchase("coins_1");
        Assert.Equal((0, !isRefusal), (CoinsGained, Store.HasTransaction));
        session.Game.StepSeconds((float)StorePurchase.RetryWaits[0].TotalSeconds + 1);
        session.Settle();

        string[] told = isRefusal ? [StoreManagerEvent.OnPurchaseFailed] : [StoreManagerEvent.OnPurchaseDelayed, StoreManagerEvent.OnPurchaseSuccess];
        var (granted, tries) = isRefusal ? (0, 1) : (Row("coins_1").Amount, 2);
        Assert.Equal(told, events);
        Assert.Equal((granted, 0, tries), (CoinsGained, platform.Unconfirmed.Count, session.RequestsTo(Buy).Length));
        Assert.NotNull(Store.StartPurchase(Row("coins_2")));

        session.Start();
        Assert.Equal((granted, tries), (CoinsGained, session.RequestsTo(Buy).Length));
    }

    // An answer about what the server has or can read, or about its own set-up, says nothing of the receipt: the server
    // did not take it, and works later. The purchase stays with the platform until it is granted, in this run or the next.
    [Theory]
    [InlineData(401, true)]
    [InlineData(402, true)]
    [InlineData(402, false)]
    [InlineData(404, true)]
    [InlineData(404, false)]
    [InlineData(405, true)]
    [InlineData(407, false)]
    [InlineData(409, true)]
    [InlineData(410, true)]
    [InlineData(411, false)]
    [InlineData(412, true)]
    public void An_answer_about_the_server_itself_leaves_the_purchase_open_until_it_is_granted_once(int code, bool inTheSameRun)
    {
        var answered = 0;
        session.On(Buy, request => answered++ == 0 ? Reply.Status(400, $$"""{"statusCode":{{code}}}""") : FulfilOnce(request));

        Purchase("coins_1");
        Assert.Equal((0, true, 1), (CoinsGained, Store.HasTransaction, platform.Unconfirmed.Count));
        if (inTheSameRun)
        {
            session.Game.StepSeconds((float)StorePurchase.RetryWaits[0].TotalSeconds + 1);
            session.Settle();
            Assert.Equal([StoreManagerEvent.OnPurchaseDelayed, StoreManagerEvent.OnPurchaseSuccess], events);
        }
        session.Start();
        session.Start();

        Assert.Equal((Row("coins_1").Amount, 0, 2), (CoinsGained, platform.Unconfirmed.Count, session.RequestsTo(Buy).Length));
    }

    // The server names what it fulfilled on the try that took the receipt; a later try finds the receipt taken and names
    // it again. That later answer grants what was named, whether the first grant was lost with an unsaved game or the
    // reply to the first try never arrived.
    [Theory]
    [InlineData("the grant was not saved before the game ended")]
    [InlineData("the reply was lost")]
    public void A_receipt_found_already_fulfilled_grants_what_the_server_named(string when)
    {
        var unsaved = when.StartsWith("the grant");
        session.On(Buy, request => fulfilled.Add(request.Body)
            ? (unsaved ? Reply.Ok("""{"productId":"coins_6"}""") : Reply.Stall)
            : Reply.Status(400, """{"statusCode":413,"productId":"coins_6"}"""));
        if (unsaved)
        {
            session.Game.Expect("Could not write");
            using (new FileSteps((step, file) =>
            {
                if (step == SafeFile.Step.Rename && file == PlayerManager.SaveDataFile && GameSession.Save.GrantedTransactionIds.Count > 0)
                    throw new IOException("No space left on device.");
            }))
            {
                Purchase("coins_1");
                Assert.Equal(Row("coins_6").Amount, CoinsGained);
                session.Game.Dispose();
            }
            session.Start();
        }
        else
        {
            Purchase("coins_1");
            session.Game.StepSeconds((float)StorePurchase.RetryWaits[0].TotalSeconds + 1);
            session.Settle();
        }

        Assert.Equal((Row("coins_6").Amount, 0, 2), (CoinsGained, platform.Unconfirmed.Count, session.RequestsTo(Buy).Length));
    }

    // Over ten minutes of a server that keeps failing, the waits between its tries grow, however often the player comes
    // back to the lobby, and the rest is left to the next start's delivery.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failure_that_does_not_change_is_asked_less_and_less_often_and_then_left_to_the_next_start(bool visitsTheLobby)
    {
        session.On(Buy, Reply.Status(400, """{"statusCode":407}"""));
        Purchase("coins_1");

        List<float> askedAt = [Time.Elapsed];
        for (var second = 1; second <= 600; second++)
        {
            session.Game.StepSeconds(1);
            if (visitsTheLobby && second % 15 == 0)
                session.Game.WaitFor<LobbyController>().ReloadLobby();
            if (session.RequestsTo(Buy).Length > askedAt.Count)
                askedAt.Add(Time.Elapsed);
        }
        var waits = askedAt.Zip(askedAt.Skip(1), (before, after) => after - before).ToList();
        Assert.InRange(askedAt.Count, 3, 6);
        Assert.True(waits.Zip(waits.Skip(1)).All(pair => pair.Second > pair.First), $"The waits did not grow: {string.Join(", ", waits)}");

        session.Game.StepSeconds(1200);
        var tries = session.RequestsTo(Buy).Length;
        session.Game.StepSeconds(1200);
        Assert.Equal(tries, session.RequestsTo(Buy).Length);
        Assert.Null(Store.StartPurchase(Row("coins_2")));
        Assert.Equal((0, 1), (CoinsGained, platform.Unconfirmed.Count));

        session.On(Buy, FulfilOnce);
        session.Start();
        Assert.Equal((Row("coins_1").Amount, 0, tries + 1), (CoinsGained, platform.Unconfirmed.Count, session.RequestsTo(Buy).Length));
    }

    // The player comes back to the lobby again and again while the server is out for half a minute: the visits do not
    // spend the tries of the run, and the purchase arrives once the server works again.
    [Fact]
    public void Lobby_visits_during_a_short_outage_leave_the_purchase_to_be_granted_in_the_same_run()
    {
        var works = false;
        session.On(Buy, request => works ? FulfilOnce(request) : Reply.Status(500, "{}"));
        Purchase("coins_1");
        for (var visit = 0; visit < 6; visit++)
        {
            session.Game.StepSeconds(5);
            session.Game.WaitFor<LobbyController>().ReloadLobby();
            session.Settle();
        }
        Assert.False(Store.IsLeftToNextStart, "Six visits in half a minute used up the run's tries.");

        works = true;
        session.Game.StepSeconds(300);
        session.Settle();
        Assert.Equal((Row("coins_1").Amount, false, 0), (CoinsGained, Store.HasTransaction, platform.Unconfirmed.Count));
    }

    // An older purchase of the same product, paid for before the tap and never confirmed, comes again while the tap waits:
    // granted in an earlier run, it is only confirmed; never granted, it is granted as the late purchase it is. Either way
    // the tap waits for its own payment.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delivery_answers_the_waiting_tap_only_if_the_tap_paid_for_it(bool isGrantedBefore)
    {
        var older = platform.Charge("coins_1");
        if (isGrantedBefore)
            GameSession.Save.GrantedTransactionIds.Add(older.TransactionId);
        var tapped = Store.StartPurchase(Row("coins_1"));

        platform.Deliver(older);
        session.Settle();
        Assert.Equal(isGrantedBefore ? [] : [StoreManagerEvent.OnPurchaseSuccess], events);
        Assert.Equal((StorePurchase.PurchaseStage.AtPlatform, true), (tapped?.Stage, Store.HasTransaction));

        var paid = platform.Charge("coins_1");
        platform.Deliver(paid);
        session.Settle();

        Assert.Equal(StoreManagerEvent.OnPurchaseSuccess, events[^1]);
        Assert.Equal((paid, (isGrantedBefore ? 1 : 2) * Row("coins_1").Amount), (tapped?.Product, CoinsGained));
        Assert.Equal((false, 0, isGrantedBefore ? 1 : 2), (Store.HasTransaction, platform.Unconfirmed.Count, session.RequestsTo(Buy).Length));
    }

    // A move that a purchase's stage does not allow is refused by the purchase itself: a paid purchase is never cancelled
    // nor taken up twice, and a tap takes no payment but its own.
    [Fact]
    public void A_purchase_refuses_a_move_from_the_wrong_stage()
    {
        session.On(Buy, Reply.Stall);
        var tapped = Store.StartPurchase(Row("coins_1"))!;
        tapped.OnPaid(platform.Charge("coins_2"));
        tapped.Take();
        Assert.Equal((StorePurchase.PurchaseStage.AtPlatform, 0), (tapped.Stage, session.RequestsTo(Buy).Length));

        platform.Deliver(platform.Charge("coins_1"));
        tapped.Cancel();
        tapped.Take();
        tapped.OnPaid(platform.Charge("coins_1"));
        Assert.Equal((StorePurchase.PurchaseStage.Sent, 1), (tapped.Stage, session.RequestsTo(Buy).Length));
    }

    // The platform hands over a refused receipt again before it has closed it: it is closed again, not sent nor told again.
    [Fact]
    public void A_refused_receipt_handed_over_again_in_the_same_run_is_only_closed_again()
    {
        session.On(Buy, _ => Reply.Status(400, """{"statusCode":403}"""));
        var paid = platform.Charge("coins_1");
        platform.Deliver(paid);
        session.Settle();
        platform.Unconfirmed.Add(paid);

        platform.Deliver(paid);
        session.Settle();

        Assert.Equal([StoreManagerEvent.OnPurchaseFailed], events);
        Assert.Equal((1, 0, false), (session.RequestsTo(Buy).Length, platform.Unconfirmed.Count, Store.HasTransaction));
    }

    [Fact]
    public void A_purchase_made_before_there_is_an_account_waits_for_it_and_is_granted_once()
    {
        Preferences.Delete(PlayerManager.UserIdKey);
        Preferences.Save();
        session.On("POST /user?", Reply.Status(500, "{}"));
        session.Start("Failed to create a new user", "Failed to register PN Token");
        Purchase("coins_1");
        Assert.Equal((0, 1, 0), (CoinsGained, platform.Unconfirmed.Count, session.RequestsTo(Buy).Length));

        var registration = $"POST /user/{ServerSession.UserId}/registertoken";
        var registered = session.RequestsTo(registration).Length;
        session.On("POST /user?", _ => Reply.Ok(ServerSession.SignIn()));
        session.Start();

        Assert.Equal((Row("coins_1").Amount, 0), (CoinsGained, platform.Unconfirmed.Count));
        Assert.Contains($"\"userId\":\"{ServerSession.UserId}\"", Assert.Single(session.RequestsTo(Buy)).Body);
        Assert.Equal(registered + 1, session.RequestsTo(registration).Length);
    }

    [Fact]
    public void Deliveries_that_cross_an_open_purchase_are_each_granted_once_as_what_they_are()
    {
        var open = Store.StartPurchase(Row("coins_1"));
        Assert.Null(Store.StartPurchase(Row("coins_3")));
        PlatformProduct[] paid = [platform.Charge("coins_2"), platform.Charge("coins_1"), platform.Charge("coins_1")];

        Array.ForEach([.. paid, .. paid], platform.Deliver);
        session.Settle();

        Assert.Equal(paid[1], open?.Product);
        Assert.Equal(2 * Row("coins_1").Amount + Row("coins_2").Amount, CoinsGained);
        Assert.Equal((3, 0, false), (session.RequestsTo(Buy).Length, platform.Unconfirmed.Count, Store.HasTransaction));
    }

    [Fact]
    public void A_bundle_grants_every_line_even_an_infinity_of_an_item_never_held()
    {
        GameSession.Save.Inventory = [];
        GameSession.Inventory.LoadFromSave(GameSession.Save, GameSession.Config);

        Purchase("picnic_basket");

        Assert.All(StoreUtils.GetBundleRows(Row("picnic_basket")), line =>
        {
            var saved = GameSession.Save.Inventory.Single(row => row.Sku == line.ProductSKU);
            Assert.Equal(line.Amount, line.ProductSKU == "Lives" ? saved.InfinityDuration.TotalMinutes : saved.Amount);
        });
    }

    [Theory]
    [InlineData("MYSTERY", "Coins")]
    [InlineData("BUNDLE", "Coins")]
    [InlineData("COIN", "Marbles")]
    public void A_product_with_nothing_to_grant_is_not_sold_and_its_receipt_is_not_spent(string type, string sku)
    {
        (Row("coins_1").ProductType, Row("coins_1").ProductSKU) = (type, sku);

        Assert.Null(Store.StartPurchase(Row("coins_1")));
        platform.Deliver(platform.Charge("coins_1"));
        session.Settle();

        Assert.Empty(session.RequestsTo(Buy));
        Assert.Single(platform.Unconfirmed);
        Assert.DoesNotContain(StoreManagerEvent.OnPurchaseSuccess, events);
    }

    // A failure that hands over a receipt may have been paid for, so the server judges it as it judges any delivery: the
    // player is told what the server answers, and it is granted once or closed for good. A delivery of a product the game
    // does not know leaves the open purchase, and its receipt, as they are.
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_platform_failure_that_carries_a_receipt_is_judged_by_the_server_and_granted_once(bool isOpen, bool isRefused)
    {
        if (isRefused)
            session.On(Buy, _ => Reply.Status(400, """{"statusCode":403,"error":"Invalid purchase"}"""));
        var open = isOpen ? Store.StartPurchase(Row("coins_1")) : null;
        platform.Deliver(platform.Charge("withdrawn"));
        Assert.Equal(isOpen, Store.HasTransaction);
        events.Clear();

        var paid = platform.Charge("coins_1");
        Store.OnPurchaseFailed(paid, PurchaseFailure.Declined, "No reason");
        session.Settle();

        var granted = isRefused ? 0 : Row("coins_1").Amount;
        Assert.Equal([isRefused ? StoreManagerEvent.OnPurchaseFailed : StoreManagerEvent.OnPurchaseSuccess], events);
        Assert.Equal((granted, false, 1), (CoinsGained, Store.HasTransaction, platform.Unconfirmed.Count));
        Assert.Equal(isOpen ? paid : null, open?.Product);
        Assert.Equal(!isOpen, HeadlessHost.IsShown<PurchaseArrivedNotice>());

        session.Start();
        Assert.Equal((granted, 1), (CoinsGained, session.RequestsTo(Buy).Length));
    }

    static StoreProductVO Row(string id) => GameEngine.GetVo<StoreProductVO>(id)!;

    /// <summary>Fulfils the receipt, but answers with <paramref name="reply"/>.</summary>
    Reply Take(ReceivedRequest request, Reply reply)
    {
        FulfilOnce(request);
        return reply;
    }

    Reply FulfilOnce(ReceivedRequest request) => fulfilled.Add(request.Body) ? Reply.Ok("{}") : Reply.Status(400, """{"statusCode":413}""");

    void Purchase(string id)
    {
        Assert.NotNull(Store.StartPurchase(Row(id)));
        platform.Deliver(platform.Charge(id));
        session.Settle();
    }
}
