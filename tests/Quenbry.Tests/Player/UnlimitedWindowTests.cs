/*
 * Opens an hour-long unlimited window on an item, gains more of it, spends one, then moves the
 * clock past the end and compares the count with what was held before. Grant picks the route from
 * the case's text, and any text it does not name goes to the charge meter task. Purchases run
 * through the scripted store and the session's server, while chests and tasks are rewarded
 * directly.
 */
namespace Quenbry.Tests.Player;

/// <summary>What is granted while an item is unlimited is kept for when its window ends.</summary>
public sealed class UnlimitedWindowTests : IDisposable
{
    readonly ScriptedStore platform = new();
    readonly ServerSession session;

    public UnlimitedWindowTests()
    {
        session = new ServerSession(platform.Options);
        session.Start();
    }

    static PlayerInventory Inventory => GameSession.Inventory;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData("bought", "PowerBlock-TargetClear", 5)]
    [InlineData("bought in a bundle", "PowerBlock-TargetClear", 4)]
    [InlineData("won from a chest", "PowerBlock-Sweep", 2)]
    [InlineData("given for a task", "Booster-AddBlock", 1)]
    public void A_grant_during_the_window_is_there_when_it_ends_and_spending_stays_free(string how, string sku, long granted)
    {
        var held = Inventory.GetAmount(sku);
        Inventory.RewardInfinity(sku, 3600);

        Grant(how, sku);
        session.Game.Step();
        // Inside the window the spend takes 0, so it must not show up later: with 3 held and 5
        // bought, 8 remain, not 7.
        var spent = Inventory.ApplyDelta(sku, -1);
        Assert.Equal((long.MaxValue, 0), (Inventory.GetAmount(sku), spent));

        // One second past the 3600 given above, so the window has ended.
        session.Game.Clock.Advance(TimeSpan.FromSeconds(3601));
        Assert.Equal(held + granted, Inventory.GetAmount(sku));
        Assert.Equal(held + granted, GameSession.Save.Inventory.Single(row => row.Sku == sku).Amount);
    }

    void Grant(string how, string sku)
    {
        switch (how)
        {
            case "bought" or "bought in a bundle":
                var row = GameEngine.GetVo<StoreProductVO>(how == "bought" ? "rockets" : "royal_chest")!;
                Assert.NotNull(GameEngine.GetService<StoreManager>().StartPurchase(row));
                // The tap must come first, so that this payment is taken as its own.
                platform.Deliver(platform.Charge(row.Id));
                session.Settle();
                break;
            case "won from a chest":
                var chests = GameEngine.GetService<ChestsManager>();
                var chest = new Chest { Rewards = { [GameEngine.GetVo<InventoryItemVO>(sku)!] = 2 } };
                chests.PendingChests.Add(chest);
                chests.RewardChest(chest);
                break;
            default:
                var meter = GameEngine.GetService<ChargeMeterManager>();
                meter.StartNewTask("ChargeMeterGrp_1_q2");
                // Fills the task's progress to its full amount before the reward is claimed.
                GameSession.Save.ActiveChargeMeterProgress = meter.CurrentTask!.TaskVo.Amount;
                meter.RewardTask();
                break;
        }
    }
}
