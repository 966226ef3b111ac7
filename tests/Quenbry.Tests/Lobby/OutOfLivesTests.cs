/*
 * Plays with no lives left and checks that the popup shown instead of a level leads to the shop.
 */
using static Quenbry.Harness.HeadlessHost;
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Lobby;

public sealed class OutOfLivesTests
{
    [Fact]
    public void Play_without_lives_shows_a_heart_in_rays_and_leads_to_the_shop()
    {
        using var game = new GameSession();
        SetAmount(InventoryUtils.LivesSKU, 0);
        game.WaitFor<LobbyHUD>().OpenGameSetupModal();

        var popup = game.WaitFor<GenericModal>();
        Assert.True(ShowsText("Out of Lives", popup));
        // Images come in the order they are listed, so the rays must precede the heart.
        Assert.Equal([Art.Sprite("ui/rays"), Art.Sprite("icons/heart")], AllShown<Image>(popup).Select(image => image.Sprite).Take(2));

        game.Click("Shop");
        game.WaitFor<StoreScreen>();
    }
}
