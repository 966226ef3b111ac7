/*
 * Checks when lesson cards appear, in what order, and how they share the screen with play.
 * StartUnseen starts a level with the named lessons not yet seen; tests then dismiss cards or move
 * shapes and read the key of the current tutorial, which is null when none is open. A lesson
 * counts as seen once dismissed, so several tests restart the level to show that it stays away.
 * The last tests check the lesson content itself: texts, pictures and templates.
 */
using System.Text.RegularExpressions;

namespace Quenbry.Tests.Level;

public partial class FUEGameControllerTests
{
    const string Board = "Sweep . . . . / . Gem . . . / . . Diamond . . / . . . . . / . . . . .";

    /// <summary>
    /// The booster's card belongs to level 7 and is left out in level 8. Diamond leads the rest
    /// because it is the goal, and Sweep and Gem follow in board order.
    /// </summary>
    [Theory]
    [InlineData(7, "BoosterRemoveBlock Diamond Sweep Gem")]
    [InlineData(8, "Diamond Sweep Gem")]
    public void Unseen_cards_come_booster_first_then_goals_then_blocks_one_to_a_click_and_only_once(int levelNumber, string expected)
    {
        using var level = LevelFixture.StartUnseen(BoardText.Level(Board, ("Diamond", 1)), levelNumber, "BoosterRemoveBlock", "Gem", "Diamond", "Sweep");
        List<string> shown = [];

        // The limit of ten ends the loop if a card keeps coming back, so the test fails on the
        // list instead of hanging.
        while (level.Tutorial is { } tutorial && shown.Count < 10)
        {
            shown.Add(tutorial.Key);
            Assert.Single(HeadlessHost.AllShown<TutorialCard>());
            level.DismissCard();
        }

        // Playing the same level again must bring up nothing, since every card has been seen.
        level.Controller.RestartCurrentLevel();
        level.Settle();

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Null(level.Tutorial);
        Assert.DoesNotContain(HeadlessHost.AllShown<Spotlight>(), spotlight => spotlight.IsOn);
    }

    [Fact]
    public void A_card_takes_no_press_until_it_has_opened()
    {
        using var level = LevelFixture.StartUnseen(BoardText.Level(Board, ("Diamond", 1)), 8, "Gem", "Diamond", "Sweep");
        level.AwaitCards();

        // The first half of a double click brings up the next card; the second lands on it while it grows.
        level.Session.DoubleClick(Vector2.Zero);
        // The goal's card, Diamond, was first. Had both clicks counted, Sweep would be gone too
        // and Gem would be showing.
        Assert.Equal("Sweep", level.Tutorial?.Key);

        // Nor does a press that began while it grew, however long it is held.
        level.DismissCard();
        // Pressed at once after the dismissal, while the Gem card is still opening, and released
        // only after it has opened. The start of the press decides, so the card stays.
        level.Session.Post(new InputEvent.PointerPressed(Vector2.Zero));
        level.Wait(seconds: 0.5f);
        level.Session.Post(new InputEvent.PointerReleased(Vector2.Zero));
        Assert.Equal("Gem", level.Tutorial?.Key);

        level.DismissCard();
        Assert.Null(level.Tutorial);
    }

    /// <summary>
    /// Both levels hold the same power, so the level number alone decides. The arrow must come and
    /// go with the card.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "PlusClear")]
    public void A_power_on_the_shelf_is_explained_from_the_configured_level_on(int levelNumber, string? expected)
    {
        using var level = LevelFixture.StartUnseen(BoardText.Level(Board), levelNumber, "PlusClear");
        level.SetShelf("R", "PlusClear");

        level.Place(0, 4, 4);

        Assert.Equal((expected, expected != null), (level.Tutorial?.Key, HeadlessHost.IsShown<TutorialArrow>()));
    }

    // The clear that draws the first power of a kind settles while the player already holds the next shape, the one that
    // the power lands on or another: the card that explains the power waits until the hand lets go, whether the shape lands
    // or goes back, and takes nothing from the hand.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_power_card_waits_until_the_shape_in_hand_is_let_go(int held, bool lands)
    {
        var settings = BoardText.Level("R R R R . / . . . . . / . . . . . / . . . . . / . . . . .");
        settings.PowerBlockDropTable = "Always";
        using var level = LevelFixture.Start(settings, config =>
        {
            // With one entry in the table, clearing one line is certain to draw the Bomb. Its
            // lesson is stored under PlusClear, and deleting that preference makes it unseen
            // again.
            config.CMS_Config.PowerUpDropRateVO = [new() { DropTableId = "Always", PowerUp = "Bomb", LinesCleared = 1, DropWeight = 1 }];
            Preferences.Delete(FUEManager.FUE_KEY_PREFIX + "PlusClear");
        }, levelIndex: 2);
        level.SetShelf("B", "G G", "G");
        var shelf = level.Controller.ShelfComponent;
        // Taken while the shape still rests on the shelf. It is where the hand picks the shape up
        // and, in the case that does not land, where it takes it back.
        var press = shelf.GetShapeAt(held)!.Node.Parent!.WorldCenter;

        // The B fills the last cell of the top row, and that single line earns the power.
        Assert.True(level.Drop(0, 0, 4));
        level.Hold(held, toward: shelf.GetShapeAt(held)!.PointerToPlaceAt(press, 3, 0), isThere: view => LevelFixture.IsOver(view, 3, 0));
        level.Settle();
        level.Wait(0.5f);

        // The power went to slot 2, which is the held shape in one case and a different one in the
        // other. Without this check, a missing card could simply mean that no power was drawn.
        Assert.True(level.State.Shelf.GetShape(2).HasPowerBlocks);
        Assert.Equal((true, null), (shelf.GetShapeAt(held)!.IsDragging, level.Tutorial?.Key));
        // Back at the pick-up point the shape covers no cells, so letting go returns it to the
        // shelf and Release reports false.
        if (!lands)
            level.Hold(held, toward: press, isThere: view => view.CellsUnderBlocks.Count == 0);
        Assert.Equal(lands, level.Release());
        level.Settle();
        Assert.Equal("PlusClear", level.Tutorial?.Key);
    }

    [Fact]
    public void A_drag_during_a_booster_lesson_lifts_nothing_and_the_next_is_an_ordinary_drag()
    {
        // The lesson guides no drop, so nothing may look as if it waited for one.
        using var level = LevelFixture.StartUnseen(BoardText.Level(Board, ("Diamond", 1)), 7, "BoosterRemoveBlock");
        level.SetShelf("R");
        level.AwaitCards();

        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        var press = view.Node.Parent!.WorldCenter;
        // The drag ends in a move instead of a release, so the pointer is still down when the view
        // is checked.
        level.Drag(press, view.PointerToPlaceAt(press, 4, 4), ending: new InputEvent.PointerMoved(view.PointerToPlaceAt(press, 4, 4)));
        Assert.False(view.IsDragging);
        Assert.False(level.Release());
        // The gesture was spent on closing the lesson. The shape stays on the shelf, and the drop
        // at the end works as usual.
        Assert.Null(level.Tutorial);
        Assert.False(HeadlessHost.IsShown<DropPreview>() || HeadlessHost.IsShown<TutorialHand>() || level.Controller.InGameHUD.TutorialDimmer.Node.Active);
        Assert.True(level.Drop(0, 4, 4));
    }

    [Fact]
    public void A_card_that_opens_over_an_armed_booster_puts_it_away()
    {
        using var level = LevelFixture.StartUnseen(BoardText.Level(Board), levelNumber: 30, "PlusClear");
        level.SetShelf("PlusClear");
        level.Arm(BoosterKind.RotateShape);

        // The hit makes the power's card open while the booster is armed. Afterwards the booster
        // must be disarmed, so the drop below places the shape normally.
        level.Hit(1, 1);
        Assert.Equal(("PlusClear", null), (level.Tutorial?.Key, level.Boosters.Armed));
        level.DismissCard();

        Assert.True(level.Drop(0, 4, 4));
    }

    /// <summary>
    /// Beginning the trial closes the open card without marking it as seen, and a restart within
    /// the trial opens none. The lesson therefore remains due for later play.
    /// </summary>
    [Fact]
    public void A_trial_ends_a_tutorial_unseen_and_starts_none()
    {
        using var level = LevelFixture.StartUnseen(BoardText.Level(Board), levelNumber: 3, "Gem");

        level.Controller.BeginTrial();
        Assert.False(HeadlessHost.IsShown<TutorialCard>());
        level.Controller.RestartCurrentLevel();
        level.Settle();

        Assert.Null(level.Tutorial);
        Assert.True(GameEngine.GetService<FUEManager>().ShouldStartFUE("Gem"));
    }

    [Fact]
    public void The_line_goal_is_explained_in_the_first_level_that_holds_it_and_only_there()
    {
        using var level = LevelFixture.StartUnseen(BoardText.Level(". . . / . . . / . . .", ("Red", 5), ("Line1X", 3)), 2, "Line1X");

        Assert.Equal("Line1X", level.Tutorial?.Key);
        Assert.Contains(HeadlessHost.AllShown<Image>(HeadlessHost.AllShown<TutorialCard>().Single()), image => image.Sprite == Art.Sprite("blocks/lines_1"));

        // Nothing on the board stands for this goal, so the card's "this goal" is its tile: lit above the dimmer and pointed at.
        var tiles = level.Controller.InGameHUD.GoalArea.Tiles.Where(tile => tile.Node.Active).ToList();
        Assert.Equal([false, true], tiles.Select(tile => HeadlessHost.AllShown<Spotlight>(tile).Any(spotlight => spotlight.IsOn)));
        Assert.Equal([false, true], tiles.Select(tile => HeadlessHost.IsShown<TutorialArrow>(tile)));
        level.DismissCard();
        Assert.DoesNotContain(HeadlessHost.AllShown<Spotlight>(), spotlight => spotlight.IsOn);
        level.Controller.RestartCurrentLevel();
        level.Settle();
        Assert.Null(level.Tutorial);
    }

    /// <summary>
    /// The shape fills the last column, completing two rows for Line1X and three for Line2X. The
    /// goal drops from 5 to 4 either way, which is what the words on the card must promise.
    /// </summary>
    [Theory]
    [InlineData("Line1X", "R R . / R R . / . . .", "B/B")]
    [InlineData("Line2X", "R R . / R R . / R R .", "B/B/B")]
    public void A_line_goals_card_says_what_the_goal_counts(string key, string board, string shape)
    {
        // One more line than the goal asks for clears at once, and the goal counts it as one clear.
        using var level = LevelFixture.Start(board, (key, 5));
        level.Play(shape, 0, 2);

        Assert.Equal(4, level.State.GoalStatus.Single().Remaining);
        Assert.Contains("counts once", TutorialLessons.All.Single(lesson => lesson.StatKey == key).Text);
    }

    [Fact]
    public void No_two_cards_share_a_picture()
    {
        // A number badge is too small to tell two cards apart on its own, so the drawings must differ without it.
        var drawings = TutorialLessons.All.Select(lesson => (lesson.Picture, Drawing: BadgeOrComment().Replace(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "art", lesson.Picture + ".svg")), ""))).ToList();

        // The first check finds lessons that name the same picture; the second finds different
        // files whose drawings are equal. Both list the culprits, so a failure shows which ones.
        Assert.Empty(drawings.GroupBy(picture => picture.Picture).Where(same => same.Count() > 1).Select(same => same.Key));
        Assert.Empty(drawings.GroupBy(picture => picture.Drawing).Where(same => same.Count() > 1).Select(same => string.Join(" ", same.Select(picture => picture.Picture))));
    }

    /// <summary>
    /// Singleline lets a match run over line breaks. The match for the badge stops at the first
    /// closing tag, so the badge group must not contain another group.
    /// </summary>
    [GeneratedRegex(@"<!--.*?-->|<g id=""badge"">.*?</g>", RegexOptions.Singleline)]
    private static partial Regex BadgeOrComment();

    [Fact]
    public void Every_kind_but_the_plain_ones_has_a_card_that_can_be_built()
    {
        // The lookups below go through the static GameEngine, so a session is started first.
        using var game = new GameSession();
        var keys = BlockKinds.All.Select(kind => BoardText.NameOf(kind)).Except(["Empty", "Filler", "Standard"]).Select(name => BoardText.ReadBlock(name).StatKey);

        // A missing block entry, asset or template turns into null along the chain, so each of
        // them fails the same check.
        Assert.All(keys, key => Assert.NotNull(GameEngine.AssetsManager.GetAssetSync<Template>(GameEngine.GetVo<BlockVO>(key)?.TutorialAssetId)?.Build()));
    }
}
