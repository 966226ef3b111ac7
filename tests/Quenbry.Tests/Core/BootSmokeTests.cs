/*
 * Boots a session with no earlier data and checks that it reaches the lobby with a user id and the
 * configured starting coins.
 */
namespace Quenbry.Tests.Core;

public class BootSmokeTests
{
    [Fact]
    public void A_first_start_creates_an_account_and_uncovers_the_lobby()
    {
        using var game = new GameSession();
        game.WaitForWipe();

        Assert.Equal(GameEngine.LOBBY_SCENE, Scenes.ActiveIndex);
        Assert.NotEmpty(GameEngine.GetService<PlayerManager>().UserId);
        Assert.Equal(GameSession.Config.StartingCoins, InventoryUtils.Coins);
    }
}
