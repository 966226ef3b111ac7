/*
 * Lists pictures and films of the intro, the tutorial cards, single lessons and the boosters.
 * Intro and Held replay the same guided steps up to a chosen point, and Lesson starts a level with
 * one lesson still unseen. CardSheet needs no level and lays the cards out on a bare host. Booster
 * prepares a level with one booster armed and leaves the drawing to its caller, which takes a
 * picture or, through BoosterFilm, uses the booster and films the effect.
 */
namespace Quenbry.Tools;

/// <summary>The intro step by step, every tutorial card, and the boosters at work.</summary>
static class TutorialPages
{
    /// <summary>
    /// A sheet holds 12 cards, six rows of two, and the last sheet may hold fewer. LateLevel is the
    /// level passed for the booster pages.
    /// </summary>
    const int CardsPerSheet = 12, LateLevel = 30;

    const string Board = ShowcaseBoards.Lesson;

    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        .. Enumerable.Range(0, 5).Select(Intro),
        Held("tutorial-held-short", powerStep: true, (view, press) => view.PointerToPlaceAt(press, 6, 2)),
        Held("tutorial-held-on-target", powerStep: true, (view, press) => view.PointerToPlaceAt(press, 8, 2)),
        Held("tutorial-held-over-card", powerStep: false, (view, press) => view.PointerToPlaceAt(press, 0, 3) + new Vector2(0, 150)),
        Lesson("tutorial-kind", levelNumber: 3, "Frog"),
        Lesson("tutorial-booster", levelNumber: 7, "BoosterRemoveBlock"),
        Lesson("tutorial-power", levelNumber: 3, "PlusClear", level =>
        {
            level.SetShelf("R", "PlusClear PlusClear/PlusClear .", "B B");
            level.Place(slot: 0, 0, 0);
        }),
        ("film-lesson-over-coins", CoinsUnderLesson),
        .. TutorialLessons.All.Chunk(CardsPerSheet).Select(CardSheet),
        .. BoosterKind.All.Select(kind => Booster($"booster-{kind.Name.ToLowerInvariant()}", kind, (_, camera) => camera.Shoot())),
        BoosterFilm(BoosterKind.AddBlock, level => level.Session.Click(level.Cell(3, 4).Node.WorldCenter)),
        BoosterFilm(BoosterKind.RemoveBlock, level => level.Session.Click(level.Cell(3, 2).Node.WorldCenter)),
        BoosterFilm(BoosterKind.RotateShape, level => level.TapSlot(1)),
        BoosterFilm(BoosterKind.ClearShapes, level => level.TapSlot(1)),
    ];

    /// <summary>
    /// The step is zero-based and the name one-based, so step 0 gives tutorial-intro-1 and step 4
    /// gives tutorial-intro-5.
    /// </summary>
    static (string, Action<Camera>) Intro(int step) => ($"tutorial-intro-{step + 1}", camera =>
    {
        // As for a new player, the line goal's card follows the script.
        using var level = LevelFixture.StartIntro(_ => Preferences.Delete(FUEManager.FUE_KEY_PREFIX + StatKeyUtils.KEY_LINE_1X));
        Action[] script = [() => level.Place(0, 3, 3), level.DismissCard, level.DismissCard, () => level.Place(0, 8, 2)];
        // Runs the first actions of the script, as many as the step says: none for step 0, all
        // four for step 4. A further page needs a further action, or the range would throw.
        Array.ForEach(script[..step], act => act());
        level.Wait(step == 0 ? 0.1f : 1.1f);
        camera.Shoot();
    }
    );

    /// <summary>The shape of a guided step in hand where <paramref name="aim"/> takes the pointer, with the press still down.</summary>
    static (string, Action<Camera>) Held(string name, bool powerStep, Func<ShapeComponent, Vector2, Vector2> aim) => (name, camera =>
    {
        using var level = LevelFixture.StartIntro();
        // Plays the first move and dismisses two cards, just as the first three actions of Intro's
        // script do, to reach the next guided step.
        if (powerStep)
        {
            level.Place(0, 3, 3);
            level.DismissCard();
            level.DismissCard();
        }

        // Cards must have come up before the shape is read and the aim worked out. The centre of
        // the shape's parent on the shelf serves as the point of the press.
        level.AwaitCards();
        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        var point = aim(view, view.Node.Parent!.WorldCenter);
        // Holds until the pointer is within one unit of the aim, so the picture shows the shape at
        // its goal and not on the way there.
        level.Hold(0, point, _ => Vector2.Distance(Pointer.Position, point) < 1);
        level.Wait(0.3f);
        camera.Shoot();
    }
    );

    /// <summary>
    /// The key picks the lesson that is treated as unseen. The optional lead-up plays before the
    /// wait, for lessons that need a certain shelf or move first.
    /// </summary>
    static (string, Action<Camera>) Lesson(string name, int levelNumber, string key, Action<LevelFixture>? leadUp = null) => (name, camera =>
    {
        using var level = LevelFixture.StartUnseen(BoardText.Level(Board, ("Frog", 2)), levelNumber, key);
        leadUp?.Invoke(level);
        level.Wait(0.6f);
        camera.Shoot();
    }
    );

    /// <summary>The coins of a coin level's clear land in their tile while the magnet's lesson dims the screen.</summary>
    static void CoinsUnderLesson(Camera camera)
    {
        // The lesson's board, with a row of seven coins and a gap in place of its fourth row.
        string[] rows = Board.Split('\n');
        // Seven coin cells and a gap make a row of eight. The drop below at row 3, column 7, both
        // counted from zero, fills the gap and clears the row.
        rows[3] = string.Join(' ', [.. Enumerable.Repeat("Star(Coin)>Y", 7), "."]);
        var settings = BoardText.Level(string.Join('\n', rows));
        settings.LevelType = LevelType.CollectCoinBlocks;
        using var level = LevelFixture.StartUnseen(settings, levelNumber: 3, StatKeyUtils.KEY_SWEEP);
        level.SetShelf("R", "Sweep Sweep/Sweep .", "B B");
        level.Wait(0.6f);
        level.Drop(slot: 0, row: 3, column: 7);
        camera.Film(level.Session, frames: 18, seconds: 0.06f);
    }

    static (string, Action<Camera>) CardSheet(TutorialLessons.Lesson[] lessons, int index) => ($"tutorial-cards-{index + 1}", camera =>
    {
        using var host = new HeadlessHost();
        Scenes.Add(Backdrop.Create());
        var cards = lessons.Select(lesson => Group.Of(new TutorialCard(lesson.Picture, lesson.Title, lesson.Text)));
        // Two columns of 1040 scaled by 0.51 come to about 1061, which fits the picture's width of
        // 1080. A change to the cell, the scale or the width must keep that fit.
        Scenes.Add(Grid.Of(2, new Vector2(1040, 560), Space.None, cards).Scaled(0.51f));
        host.StepSeconds(0.5f);
        camera.Shoot(1080);
    }
    );

    /// <summary>
    /// The booster is already armed when the given action runs, so that action is just the tap that
    /// uses it. Twelve frames at 0.08 cover about a second.
    /// </summary>
    static (string, Action<Camera>) BoosterFilm(BoosterKind kind, Action<LevelFixture> use) =>
        Booster($"film-booster-{kind.Name.ToLowerInvariant()}", kind, (level, camera) =>
        {
            use(level);
            camera.Film(level.Session, frames: 12, seconds: 0.08f);
        });

    static (string, Action<Camera>) Booster(string name, BoosterKind kind, Action<LevelFixture, Camera> draw) => (name, camera =>
    {
        using var level = LevelFixture.Start(BoardText.Level(Board, ("Frog", 2)), config =>
        {
            GameSession.Inventory.Get(config.BoosterRemoveBlockSKU)?.RewardInfinity(600);
            // Empties one booster other than the one on show, so the shelf also has a used-up one:
            // ClearShapes when AddBlock is shown, AddBlock for the rest. The armed booster itself
            // must never be the one set to zero.
            LobbyDriver.SetAmount(kind == BoosterKind.AddBlock ? config.BoosterClearShapesSKU : config.BoosterAddBlockSKU, 0);
        }, LateLevel);
        level.SetShelf("R R", "G ./G G/G .", "Y Y Y");
        level.Wait(0.5f);
        // Arming comes after the shelf is set and has had half a second to settle, so the draw
        // action starts from a level at rest.
        level.Arm(kind);
        draw(level, camera);
    }
    );
}
