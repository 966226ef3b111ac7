/*
 * Checks the small popup that sells one item for coins, in the lobby and in a level. Open sets the
 * exact number of coins, opens the popup with a callback that counts closings, and hands back the
 * buy button. The tests then follow it through a purchase or a detour to the shop, and check
 * items, coins, closings and that no popup is left.
 */
using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Tests.Lobby;

public sealed class SinglePurchaseTests
{
    const string Sku = "PowerBlock-Sweep";

    /// <summary>
    /// Raised by the popup's callback; the tests expect 1 after a purchase and 0 when the player
    /// leaves for the store.
    /// </summary>
    int closings;

    static InventoryItemVO Item => GameEngine.GetVo<InventoryItemVO>(Sku)!;

    [Fact]
    public void The_exact_price_buys_once_for_all_a_double_click()
    {
        using var game = new GameSession();
        var held = InventoryUtils.GetAmount(Sku);
        var buy = Open(game, coins: Item.CoinCost).Node.WorldCenter;

        // Two clicks on one point: the second must not buy again, nor close twice.
        game.Click(buy);
        game.Click(buy);
        game.StepSeconds(1);

        var saved = GameSession.Save.Inventory.ToDictionary(row => row.Sku, row => row.Amount);
        Assert.Equal((0, held + Item.PurchaseAmount, 1), (saved["Coins"], saved[Sku], closings));
        Assert.Empty(AllShown<ModalElement>());
    }

    [Fact]
    public void Short_of_coins_in_the_lobby_the_player_comes_back_or_leaves_for_the_store()
    {
        using var game = new GameSession();
        var buy = Open(game, coins: Item.CoinCost - 1);

        game.Click(buy);
        game.Click("OK");
        // The same button works again, so the popup was only covered and not rebuilt.
        game.Click(buy);
        game.Click("Shop");
        game.StepSeconds(1);

        Assert.Equal((CurrentViewEnum.STORE, Item.CoinCost - 1, 0), (game.WaitFor<LobbyHUD>().CurrentView, InventoryUtils.Coins, closings));
        // Searches the whole tree and not only what is shown, so a popup left behind hidden is
        // found as well.
        Assert.Empty(Scenes.Root.SelfAndDescendants().Select(node => node.GetComponent<ModalElement>()).OfType<ModalElement>());
        game.ClickIcon("icons/home");
    }

    [Fact]
    public void Short_of_coins_in_a_level_the_offer_returns_after_the_shop()
    {
        using var level = LevelFixture.Start(". . . / . R . / . . .", ("Red", 9));
        var (game, held) = (level.Session, InventoryUtils.GetAmount(Sku));
        var buy = Open(game, coins: 0);

        game.Click(buy);
        game.Click("Shop");
        game.Click(AllShown<Button>(AllShown<BundleProductView>().First()).Single());
        game.Click("Get it");
        game.StepSeconds(1);
        Assert.True(IsShown<Dimmer>() && ShowsText(InventoryUtils.Coins.FormatWithCommas()));
        game.Click(buy);
        game.StepSeconds(1);

        // At least, not exactly, because the bundle bought on the way may hold the same item.
        Assert.True(InventoryUtils.GetAmount(Sku) >= held + Item.PurchaseAmount);
        Assert.Equal(1, closings);
        Assert.Empty(AllShown<ModalElement>());
    }

    /// <summary>Answers the buy button.</summary>
    Button Open(GameSession game, long coins)
    {
        game.WaitForWipe();
        // Adds the difference, which may be negative: from 500 to 0 it is -500.
        GameSession.Inventory.ApplyDelta("Coins", coins - InventoryUtils.Coins);
        game.WaitFor<BaseBlocksHUD>().OpenSinglePurchaseModal(Sku, () => closings++);
        game.StepSeconds(1);
        return AllShown<Button>(game.WaitFor<SinglePurchaseModal>()).First();
    }
}
