namespace Quenbry.Harness;

/// <summary>Shortcuts that put a booted game's lobby into a state without playing up to it.</summary>
public static class LobbyDriver
{
    public static GameLocationService Locations => GameEngine.GetService<GameLocationService>();

    public static ChestsManager Chests => GameEngine.GetService<ChestsManager>();

    public static ChargeMeterManager ChargeMeter => GameEngine.GetService<ChargeMeterManager>();

    public static void SetAmount(string sku, long amount) => GameSession.Inventory.ApplyDelta(sku, amount - InventoryUtils.GetAmount(sku));

    /// <summary>Buys the next stages of the active location, with stars given for the purpose.</summary>
    public static void BuildStages(int count = int.MaxValue)
    {
        foreach (var stage in Locations.LockedStages.Take(count))
        {
            GameSession.Inventory.ApplyDelta(InventoryUtils.StarsSKU, stage.StarCost);
            Locations.Unlock(stage);
        }
    }

    /// <summary>A location half built, with stars and coins to spend, hearts without limit and the charge meter half full.</summary>
    public static LobbyHUD GetUnderway(GameSession game)
    {
        BuildStages(3);
        SetAmount(InventoryUtils.StarsSKU, 4);
        SetAmount(InventoryUtils.CoinsSku, 12_480);
        GameSession.Inventory.RewardInfinity(InventoryUtils.LivesSKU, 90 * 60);
        GameSession.Save.CurrentLevel = 7;
        GameSession.Save.ActiveChargeMeterProgress = (ChargeMeter.CurrentTask?.TaskVo.Amount ?? 0) / 2;
        return game.ReloadLobby();
    }

    /// <summary>Plays the first level on the last life and quits it, so that the lobby offers the level again.</summary>
    public static void QuitTheLastLife(GameSession game, LobbyHUD hud)
    {
        LevelFixture.SkipTutorials(GameSession.Config);
        GameSession.Save.CurrentLevel = 1;
        SetAmount(InventoryUtils.LivesSKU, 1);
        hud.LoadNextLevel();
        game.WaitFor<GameController>();
        game.WaitForWipe();
        new LevelFixture(game).Controller.QuitLevel();
    }

    public static void SkipLocationTutorial() => GameEngine.GetService<FUEManager>().MarkFUEAsSeen(GameSession.Config.LocationFUEKey);

    /// <summary>Opens the lobby anew, as the end of a level does.</summary>
    public static LobbyHUD ReloadLobby(this GameSession game)
    {
        Scenes.Load(GameEngine.LOBBY_SCENE);
        game.Step();
        game.WaitForWipe();
        return game.WaitFor<LobbyHUD>();
    }
}
