/*
 * Draws three gallery pages of block art. Two are sheets laid out by hand: EveryState shows the
 * end pose of each listed clip, and FilmStrips shows single animations frame by frame. Both build
 * their cells with Tile and their frozen skeletons with Still, and Shoot puts them on a host of
 * their own. The third page, ShootLevel, runs a real level instead, so that the blocks appear as
 * the game itself places them.
 */
namespace Quenbry.Tools;

/// <summary>The block art at play size, on the board's colour.</summary>
static class BlockSheets
{
    const string Folder = "art/blocks/";
    /// <summary>
    /// Art is scaled by 104 / 128, so a sprite of 256 by 128 takes 208 by 104, or two cells by one.
    /// SheetWidth leaves out the gaps: ten single cells fill 1040 exactly, and their nine gaps add
    /// 18 more.
    /// </summary>
    const float ArtCell = 128, Cell = 104, Gap = 2, SheetWidth = 10 * Cell;
    const int FramesInStrip = 9;

    // The last row and column stay free, or full lines would clear at once.
    const string Board = """
        Frog             RedFrog              Duck         Penguin       Fish(true)         Butterfly Parachute   Mole(true)   Mole(false) .
        EggChick         Snowman              Oyster(true) Oyster(false) DoubleOyster(true) Diamond   Gem         Dead         Moving(1)   .
        IceShield>B      Sand>G               Cobweb>Y     Sand          Star(Star)>P       Coin      HiddenPower Slots        Mailbox     .
        Sweep            GapFill              PlusClear    TargetClear   AllClear           MiniPiano Note        SodaCan      Book        .
        Pizza            +                    Beehive      +             VendingMachine     +         StreetLight Boombox      +           .
        +                +                    +            +             +                  +         +           Piano        +           .
        Nest             +                    Bookshelf    +             TreasureChest      +         +           Fog(Red:3)>B .           .
        RowClear(Frog:2) ColumnClear(Blue:12) .            .             .                  .         .           .            .           .
        .                .                    .            .             .                  .         .           .            .           .
        .                .                    .            .             .                  .         .           .            .           .
        """;

    /// <summary>
    /// Holds only delegates, so nothing is loaded or built until a page is drawn. By then States
    /// and Strips, which are initialised further down, have their values.
    /// </summary>
    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        ("blocks-states", camera => Shoot(camera, EveryState)),
        ("blocks-animations", camera => Shoot(camera, FilmStrips)),
        ("blocks-in-play", ShootLevel),
    ];

    /// <summary>
    /// Compared with the skeleton's name, not with the catalogue key. These are drawn over a red
    /// standard block, as they lie on top of something in play.
    /// </summary>
    static readonly string[] Covers = ["ice", "sand", "cobweb", "fog"];

    /// <summary>The clips that end in a pose of their own.</summary>
    static readonly string[] States =
    [
        "Idle", "Disabled", "Cracked", "Shattered", "Up", "Left", "Open", "Open2", "Open1", "Close1",
        "Matched", "Matched1", "Matched2", "Matched3", "Red", "Yellow",
    ];

    /// <summary>
    /// Kind is appended to Folder to make the catalogue key. Each frame gets a single cell,
    /// whatever the size of the kind's sprite.
    /// </summary>
    static readonly (string Kind, string Clip)[] Strips =
    [
        ("frog", "JumpRightSmall"), ("red_frog", "Clear"), ("duck", "Walk"), ("penguin", "Clear"), ("fish", "ClearLeft"),
        ("egg_chick", "ClearRight"), ("mole", "Up"), ("mole", "Down"), ("oyster", "Close"), ("oyster", "Clear"),
        ("double_oyster", "Take"), ("mailbox", "Match"), ("snowman", "Clear"), ("cobweb", "Clear"), ("slots", "Hit"),
        ("pizza", "Matched2"), ("vending_machine", "Matched1"),
    ];

    /// <summary>
    /// Takes a function rather than a finished sheet, so that the scene objects are made only once
    /// the host exists. The picture has to be taken before the host is disposed, since the camera
    /// draws whatever is running.
    /// </summary>
    static void Shoot(Camera camera, Func<INode> sheet)
    {
        using var host = new HeadlessHost();
        Scenes.Add(Group.Of(new Box(Palette.Board, 0).FillScreen(), sheet()));
        host.Step();
        camera.Shoot(width: 1080);
    }

    static void ShootLevel(Camera camera)
    {
        using var level = LevelFixture.Start(Board, ("StreetLight", 1), ("Line2X", 3), ("Boombox", 5), ("Sand", 3));
        level.Wait(2);
        camera.Shoot();
    }

    /// <summary>Every kind in every state.</summary>
    static INode EveryState()
    {
        var keys = Catalogue.Keys.Where(key => key.StartsWith(Folder) && Catalogue.TryLoad<Sprite>(key, out _)).Order();
        List<List<SceneObject>> rows = [];
        // Placing the tallest tiles first keeps tiles of like height together in a row. The sort
        // is stable, so tiles of equal size stay in the order of their keys.
        foreach (var tile in keys.SelectMany(Tiles).OrderByDescending(tile => (tile.Size.Y, tile.Size.X)))
        {
            // A new row starts when the tile would pass the width; one that fills it exactly still
            // fits.
            if (rows.Count == 0 || rows[^1].Sum(placed => placed.Size.X) + tile.Size.X > SheetWidth)
                rows.Add([]);
            rows[^1].Add(tile);
        }
        return Column.Of(Gap, rows.Select(row => Row.Of(Gap, row)));
    }

    /// <summary>One animation to a row, from its first frame to just before its last.</summary>
    static INode FilmStrips() => Column.Of(Gap, Strips.Select(strip => Row.Of(Gap,
        Enumerable.Range(0, FramesInStrip).Select(frame => Tile(new(ArtCell), Still(Folder + strip.Kind, strip.Clip, (float)frame / FramesInStrip))))));

    /// <summary>
    /// A key without a skeleton gives one plain tile if it is a standard block, and otherwise
    /// nothing. A key with a skeleton gives one tile for each listed state that it has a clip for,
    /// so a skeleton with none of them is absent from the sheet.
    /// </summary>
    static IEnumerable<SceneObject> Tiles(string key)
    {
        var sprite = Catalogue.Load<Sprite>(key);
        if (!Catalogue.TryLoad<SkeletonData>(key, out var skeleton))
            return key.StartsWith(Folder + "standard") ? [Tile(sprite.Size, new Image(sprite))] : [];

        return States.Where(skeleton.HasClip).Select(state => Covers.Contains(skeleton.Name)
            ? Tile(sprite.Size, new Image(Catalogue.Load<Sprite>(Folder + "standard_red")), Still(key, state, 1))
            : Tile(sprite.Size, Still(key, state, 1)));
    }

    /// <summary>
    /// A time scale of 0 keeps the host's step from moving the clip on, and the track time alone
    /// chooses the pose. Progress 1 is the end of the clip; the fifth frame of a strip has 4 / 9 of
    /// the duration.
    /// </summary>
    static SkeletonGraphic Still(string key, string clip, float progress)
    {
        var skeleton = new SkeletonGraphic(key, clip) { TimeScale = 0 };
        skeleton.Current.TrackTime = progress * skeleton.Current.Animation.Duration;
        return skeleton;
    }

    /// <summary>
    /// The board cell is prepended and so lies behind the art, and every layer is stretched to the
    /// tile's size.
    /// </summary>
    static SceneObject Tile(Vector2 artSize, params Graphic[] layers) =>
        Group.Of(layers.Prepend(BoardCell()).Select(layer => layer.Stretch())).Sized(artSize.X * Cell / ArtCell, artSize.Y * Cell / ArtCell);

    static Graphic BoardCell() => new Box(Palette.CellLight, 16);
}
