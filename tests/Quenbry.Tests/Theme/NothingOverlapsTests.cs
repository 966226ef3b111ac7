using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Theme;

/// <summary>
/// At every window shape that a player meets, every screen and popup keeps its texts, buttons and panels apart, each text
/// whole inside the window and with no word alone on its last line.
/// </summary>
public class NothingOverlapsTests
{
    const string Board = """
        .           .           .  .  .  .             .          .           .
        .           Frog        .  .  .  .             .          Penguin     .
        .           .           .  .  .  .             .          .           .
        IceShield>R IceShield>P .  .  .  .             .          IceShield>P IceShield>R
        R           R           B  .  .  .             G          G           Y
        R           .           B  .  .  .             .          G           Y
        .           .           B  .  .  .             PlusClear  .           .
        IceShield>R P           P  .  .  Star(Star)>B  .          .           IceShield>R
        G           G           P  .  Y  Y             Y          .           R
        """;

    public static TheoryData<string> LevelScreens => ["plain", "settings", "quit", "won", "out-of-moves", "out-of-space"];

    public static TheoryData<string> LobbyScreens => ["home", "ranks", "teams", "album", "setup"];

    [Theory]
    [MemberData(nameof(LevelScreens))]
    public void TheLevelAndItsPopupsKeepTheirPartsApartAtEveryWindowShape(string screen)
    {
        var settings = screen == "out-of-space"
            ? BoardText.Level("R . R . / . R . R / R . R . / . R . .", ("Red", 1250), ("Line2X", 3), ("Pizza", 1))
            : BoardText.Level(Board, ("Frog", 2), ("Ice", 6), ("Star", 12));
        settings.TotalMoves = screen == "out-of-moves" ? 1 : 18;
        if (screen == "out-of-space")
            settings.ShelfSize = 2;
        using var level = LevelFixture.Start(settings, levelIndex: 11);
        level.SetShelf(screen == "out-of-space" ? ["Y", "G G/G G"] : ["P P P/. P .", "R . ./R R R", "Star(Star)>G G/G G"]);
        level.Wait(1);
        var hud = level.Controller.InGameHUD;
        switch (screen)
        {
            case "settings":
                hud.OnSettingsButtonClick();
                break;
            case "quit":
                hud.ExitLevel();
                break;
            case "won":
                level.Controller.CheatWin();
                break;
            case "out-of-moves":
                level.Play("R", 0, 0);
                break;
            case "out-of-space":
                level.Place(0, 0, 1);
                break;
        }

        level.Wait(2);
        AssertApartAtEveryShape(level.Session);
    }

    [Theory]
    [MemberData(nameof(LobbyScreens))]
    public void TheLobbysScreensKeepTheirPartsApartAtEveryWindowShape(string screen)
    {
        using var game = new GameSession();
        game.WaitForWipe();
        var hud = game.WaitFor<LobbyHUD>();
        SkipLocationTutorial();
        hud = game.ReloadLobby();
        switch (screen)
        {
            case "ranks":
                hud.OpenLeaderboard();
                break;
            case "teams":
                hud.OpenTeams();
                break;
            case "album":
                hud.OpenAlbum();
                break;
            case "setup":
                hud.OpenGameSetupModal();
                break;
        }

        game.StepSeconds(3.5f);
        AssertApartAtEveryShape(game);
    }

    static void AssertApartAtEveryShape(HeadlessHost host)
    {
        var faults = new List<string>();
        foreach (var (name, width, height) in WindowShapeList.All)
        {
            Screen.Resize(width, height);
            host.StepSeconds(1);
            faults.AddRange(LaidOutPieces.Faults().Select(fault => $"{name}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
