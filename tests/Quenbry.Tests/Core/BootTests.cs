/*
 * Follows the start of the game through its normal course, a failure with a retry, a reload, and a
 * screen wipe that interrupts another. Sessions made with boots: false leave the test to step
 * through the start itself, so it can look at the splash or break something on the way.
 */
namespace Quenbry.Tests.Core;

public class BootTests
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

    [Fact]
    public void The_splash_reports_each_stage_and_opens_only_on_the_lobby()
    {
        using var game = new GameSession(boots: false);

        game.StepUntil(() => HeadlessHost.ShowsText("loading your game data..."));
        Assert.Equal(GameEngine.BOOTSTRAP_SCENE, Scenes.ActiveIndex);
        game.WaitForWipe();

        Assert.Equal(GameEngine.LOBBY_SCENE, Scenes.ActiveIndex);
        // The list is exact, so a stage reported twice, left out or out of order fails.
        Assert.Equal(["Progress: 0", "Progress: 0.1", "Progress: 0.8"], game.Log.Select(entry => entry.Message).Where(text => text.StartsWith("Progress")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_boot_leaves_the_save_alone_and_can_be_retried(bool lacksConfiguration)
    {
        using var folder = new TempFolder();
        // The first session only leaves a save with a recognisable amount behind, and is disposed
        // before the second opens the same folder.
        using (new GameSession(folder.Path))
        {
            LobbyDriver.SetAmount(GameSession.Config.CoinsSKU, 4321);
            GameEngine.GetService<PlayerManager>().SavePlayerData();
        }

        var savePath = Path.Combine(folder.Path, "player.json");
        var saved = File.ReadAllText(savePath);
        using var game = new GameSession(folder.Path, boots: false);
        // Kept so that the real text can be registered again before the retry.
        var builtIn = Catalogue.Load<string>(GameConfigService.GameConfigResourcesPath);
        game.Expect("");
        game.Step(2);
        if (lacksConfiguration)
        {
            // Both sources are spoiled, the built-in text and the server's address, since either
            // could supply a configuration.
            Catalogue.Register(GameConfigService.GameConfigResourcesPath, "{}");
            GameEngine.BuildInfo.baseCmsUrl = "https://nowhere.invalid/";
        }
        else
        {
            ServiceLocator.Global.Deregister<AssetsManager>();
        }

        // Quitting is when a half-started game could write its defaults over the player's file, so
        // the save is compared right after it.
        game.Click("Quit");
        Assert.True(game.HasQuit);
        Assert.Equal(saved, File.ReadAllText(savePath));

        // Nothing else is put back by hand: the retry has to manage with the server still out of
        // reach, or register the AssetsManager itself.
        Catalogue.Register(GameConfigService.GameConfigResourcesPath, builtIn);
        game.Click("Retry");
        game.Boot();
        game.WaitForWipe();

        Assert.Equal(4321, GameSession.Inventory.GetAmount(GameSession.Config.CoinsSKU));
        // A second CoroutineService would be left over from the failed attempt.
        Assert.Single(Scenes.Root.GetComponentsInChildren<CoroutineService>());
    }

    [Fact]
    public void A_reload_signs_in_again_and_leaves_nothing_of_the_old_game_behind()
    {
        using var server = new ServerSession();
        var game = server.Start();
        // Taken before the reload, to compare with afterwards: the event bus must be a different
        // object, and the root may not have gained children.
        var (bus, roots) = (GameEngine.SystemEvents, Scenes.Root.Children.Count);

        GameEngine.Instance.ReloadGame();
        game.Boot();

        Assert.NotSame(bus, GameEngine.SystemEvents);
        Assert.Single(server.RequestsTo("GET /user/"));
        Assert.InRange(Scenes.Root.Children.Count, 1, roots);
        Assert.Single(Scenes.Root.GetComponentsInChildren<GameEngine>());
    }

    [Fact]
    public void A_new_wipe_cancels_the_running_one_and_is_waited_for_until_it_covers()
    {
        using var game = new GameSession();
        var loading = GameEngine.Instance.LoadingScreenController;
        // Half a second in, the splash is still opening, so the wipe below has a running one to
        // cancel.
        game.StepSeconds(0.5f);

        // The splash is still opening, and would hide the canvas as it ends.
        var covered = loading.WipeIn(LoadingScreenController.LoadingScreenTypeEnum.LEVEL);
        game.StepSeconds(0.8f);
        // Not done after 0.8 seconds but done after 1.1, so the caller is held until the new wipe
        // covers the screen and is not released by the end of the cancelled one.
        Assert.False(covered.IsDone);
        game.StepSeconds(0.3f);

        Assert.True(covered.IsDone);
        Assert.Equal(1, Assert.Single(HeadlessHost.AllShown<ScreenWipeController>()).WipeIndex);
        // While the screen is covered, no button may be reachable by a click.
        Assert.DoesNotContain(HeadlessHost.AllShown<Button>(), HeadlessHost.IsReachable);
    }
}
