/*
 * Tests the balance of stars and coins in the shipped configuration, partly by arithmetic and
 * partly by building every location in the lobby of a running session.
 */
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Content;

/// <summary>What the shipped numbers promise a player who never visits the store.</summary>
public sealed class EconomyTests : IDisposable
{
    const int AFewLevels = 5;

    readonly GameSession game = new();

    static GameConfigManager Settings => GameSession.Config;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_campaigns_stars_build_every_location_with_a_prop_every_few_levels_and_a_chest_for_each()
    {
        var stages = Settings.CMS_Config.LocationUnlockVO;
        Assert.Equal(GameEngine.BuildInfo.numberOfLevels * Settings.LevelRewardStars, stages.Sum(stage => stage.StarCost));
        // No stage may be free or cost more than the stars of three levels: at 2 stars a level, 1
        // to 6.
        Assert.All(stages, stage => Assert.InRange(stage.StarCost, 1, 3 * Settings.LevelRewardStars));

        var lobby = game.WaitFor<LobbyController>();
        do
        {
            // Each round has to load anew, because CompleteCurrentActiveLocation in the loop's
            // condition has moved on to another location.
            lobby.LoadActiveLocation();
            while (Locations.NextUnlockVO is { } stage)
            {
                Assert.True(Locations.CanPurchase(stage));
                BuildStages(1);
            }

            Assert.Equal(Locations.UnlockedStages.Length, HeadlessHost.AllShown<PropComponent>().Count(prop => prop.IsBuilt));
        }
        while (Locations.NextLocationVO != null && Locations.CompleteCurrentActiveLocation());

        // The last location counts too, although the loop stops there without calling
        // CompleteCurrentActiveLocation.
        Assert.Equal(Settings.CMS_Config.LocationVO.Length, Chests.PendingChests.Count);
    }

    /// <summary>
    /// Only the first revive price is held to the limit. At 20 coins a level it would be 100, and a
    /// price of 0 passes.
    /// </summary>
    [Fact]
    public void A_few_wins_pay_for_a_revive_or_any_single_purchase() =>
        Assert.All(
            Settings.CMS_Config.InventoryItemVO.Select(item => item.CoinCost).Append(Settings.ReviveCostsArray[0]),
            price => Assert.InRange(price, 0, AFewLevels * Settings.LevelRewardCoins));
}
