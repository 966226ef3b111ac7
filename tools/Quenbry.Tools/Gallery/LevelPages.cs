namespace Quenbry.Tools;

/// <summary>The level screen and its popups.</summary>
static class LevelPages
{
    const string Board = ShowcaseBoards.Level;

    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        Page("level-drag", HoldOverRow),
        // An early level, where every booster is still locked, each from a level of its own.
        .. WindowShapes.All.Select(shape => Page($"level-shape-{shape.Name}", HoldOverRow, (shape.Width, shape.Height), levelIndex: 2)),
        // A full shelf with the longest shape, in the tall windows where the shelf grows.
        .. WindowShapes.All.Where(shape => shape.Height * Screen.CanvasSize.X > shape.Width * Screen.CanvasSize.Y).Select(shape =>
            Page($"level-full-shelf-{shape.Name}", _ => { }, (shape.Width, shape.Height), shelf: ["R R TargetClear R R", "P P P/. P .", "Star(Star)>G G/G G"])),
        Page("level-hint", level =>
        {
            level.State.Shelf.GetShape(1).SetHint(1, 3);
            level.Controller.TryDisplayHint();
        }),
        Page("level-settings", level =>
        {
            level.Controller.InGameHUD.ToggleMusic();
            level.Controller.InGameHUD.OnSettingsButtonClick();
        }),
        Page("level-quit", level => level.Controller.InGameHUD.ExitLevel()),
        Page("level-quit-coins", level => level.Controller.InGameHUD.ExitLevel(), type: LevelType.CollectCoinBlocks),
        Page("level-won", level =>
        {
            level.Controller.CheatWin();
            level.Wait(0.9f);
        }),
        Page("level-out-of-moves", level => level.Play("R", 0, 0), moves: 1),
        Sized("level-out-of-space", "R . R . / . R . R / R . R . / . R . .", 2, ["Y", "G G/G G"], level => level.Place(0, 0, 1)),
        // A low window, where the floor under text makes the offer wrap.
        Sized("level-out-of-space-760x640", "R . R . / . R . R / R . R . / . R . .", 2, ["Y", "G G/G G"], level => level.Place(0, 0, 1), shape: (760, 640)),
        Sized("level-small", ". . . . . / . Pizza + . . / . + + . . / Fog(Red:12)>Gem . . . RowClear(LinesCleared:3) / Slots . Sand>G Cobweb>B ColumnClear(Star:5)", 1, ["B B B B B"]),
        Sized("level-tall", Repeat(". . R . . Y / G . . . Gem .", 6), 2, ["P/P/P/P/P", "Star(Coin)>Y Y/Y Star(Star)>Y"]),
        // A board with more rows than columns takes a tall window's height before anything else does.
        Sized("level-tall-400x1300", Repeat(". . R . . Y / G . . . Gem .", 6), 2, ["P/P/P/P/P", "Star(Coin)>Y Y/Y Star(Star)>Y"], shape: (400, 1300)),
        Sized("level-wide", Repeat(". . . B . . . Gem . . . . G . / R . . . . P . . . Y . . . .", 3), 5, ["R R R R R", "Sweep Sweep/Sweep .", "G G G/G G G/G G G", "Y", "B/B/B/B"]),
    ];

    /// <summary>A shape held over the row that it would complete.</summary>
    static void HoldOverRow(LevelFixture level)
    {
        var press = level.Controller.ShelfComponent.Slots[0].Node.WorldCenter;
        var aim = level.Controller.ShelfComponent.GetShapeAt(0)!.PointerToPlaceAt(press, 4, 3) + new Vector2(12, 16);
        level.Drag(press, aim, ending: new InputEvent.PointerMoved(aim));
    }

    static (string, Action<Camera>) Page(
        string name, Action<LevelFixture> act, (int Width, int Height)? shape = null, int moves = 18, string[]? shelf = null, LevelType type = LevelType.Default,
        int levelIndex = 11)
    {
        var settings = BoardText.Level(Board, ("Frog", 2), ("Ice", 6), ("Star", 12));
        settings.TotalMoves = moves;
        settings.LevelType = type;
        return Shot(name, settings, shelf ?? ["P P P/. P .", "R . ./R R R", "Star(Star)>G G/G G"], act, shape, levelIndex);
    }

    static (string, Action<Camera>) Sized(string name, string board, int slots, string[] shapes, Action<LevelFixture>? act = null, (int Width, int Height)? shape = null)
    {
        (string, int)[] goals = [("Red", 1250), ("Line2X", 3), ("Pizza", 1), ("StreetLight", 2), ("Boombox", 20), ("Blue", 0)];
        var settings = BoardText.Level(board, goals[..(slots + 1)]);
        settings.ShelfSize = slots;
        return Shot(name, settings, shapes, act, shape);
    }

    static (string, Action<Camera>) Shot(string name, LevelSettingsV1 settings, string[] shapes, Action<LevelFixture>? act, (int Width, int Height)? shape = null,
        int levelIndex = 11) =>
        (name, camera =>
        {
            using var level = LevelFixture.Start(settings, levelIndex: levelIndex);
            // The layout follows the window, so the window takes its shape before anything is placed.
            if (shape is var (width, height))
                Screen.Resize(width, height);
            level.SetShelf(shapes);
            level.Wait(1);
            act?.Invoke(level);
            level.Wait(0.7f);
            camera.Shoot(shape?.Width ?? 540, shape?.Height);
        }
    );

    static string Repeat(string row, int count) => string.Join('/', Enumerable.Repeat(row, count));
}
