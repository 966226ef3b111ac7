/*
 * Checks single pieces of the level screen: the segmented ring, the score screen and its
 * breakdown, the portrait that reacts to line clears, and the avatar picture. Widgets that need no
 * level run in a bare HeadlessHost, while the breakdown and portrait tests use a real level's
 * controller. Several tests repeat a call or let time run on, because the result must come about
 * once only. The score screen is fed by FinishedGame, whose fixed numbers reappear in the expected
 * texts.
 */
namespace Quenbry.Tests.Level;

public class KitTests
{
    [Fact]
    public void A_ring_spaces_its_segments_clockwise_and_highlights_the_last_lit_one()
    {
        using var host = new HeadlessHost();
        var ring = new BaseCircularProgressIndicator(200) { Gap = 10, ActiveSegments = 2, HighlightHighestSegment = true };

        ring.Init(4);

        // Four segments share 360 degrees, 90 each, and the gap of 10 leaves 80. The first starts
        // half a gap in, at -5, and each next one is 90 further on.
        Assert.Equal(80, ring.SegmentSize);
        Assert.Equal(
            [(-5, true, false), (-95, true, true), (-185, false, false), (-275, false, false)],
            ring.Segments.Select(segment => ((int)segment.Node.Rotation, segment.SegmentEnabled, segment.IsHighlighted)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_score_screen_shows_every_tile_and_is_done_once_skipped_or_not(bool skips)
    {
        using var host = new HeadlessHost();
        var (screen, avatar, panel, skip) = (new ScoreScreen(), new BaseAvatar(), new BaseScoreBreakdownPanel(), Buttons.Secondary("Skip"));
        Scenes.Add(Column.Of(Space.Large, skip, screen, avatar, panel).Pin(Anchor.Top));
        var timesDone = 0;

        screen.StartBreakdown(new FinishedGame(), avatar, panel, () => new(), () => new(), null, skip, Buttons.Primary(), null, () => timesDone++);
        host.StepSeconds(0.1f);
        if (skips)
            host.Click(skip);
        Assert.Equal(skips ? 1 : 0, timesDone);
        // This runs past the natural end of the breakdown. After a skip, that end must not report
        // completion a second time.
        host.StepSeconds(0.75f);

        Assert.Equal(1, timesDone);
        Assert.True(HeadlessHost.ShowsText("1,200", avatar));
        // Line clears come first although the dictionary lists the squares first, so the panel
        // sets its own order. The 3 is from CountLineClears and the 9 from NumBlocksPlaced.
        Assert.Equal(["1x Line Clears (3)", "+30", "Squares Placed (9)", "+9"], HeadlessHost.AllShown<Label>(panel).Select(label => label.Text));
    }

    [Theory]
    [InlineData(true, "2LineClears=90 SquaresPlaced=7")]
    [InlineData(false, "")]
    public void The_breakdown_is_made_once_and_only_for_a_finished_game(bool isOver, string expected)
    {
        using var level = LevelFixture.Start(BoardText.Free(3, 3));
        // Three double clears give 90, so 30 each. The single clear of seven lines gets no entry
        // of its own.
        var game = level.Controller;
        (game.LineClears[2], game.LineClears[7], game.NumBlocksPlaced) = (3, 1, 7);
        if (isOver)
            game.CheatWin();

        game.CalculateFinalScore();
        // One more block after the first calculation must not show: the entry stays at 7, not 8.
        game.NumBlocksPlaced++;
        game.CalculateFinalScore();

        // An unfinished game is expected to have an empty breakdown; a null one would read "none"
        // and fail.
        Assert.Equal(expected, string.Join(' ', game.ScoreBreakdownDic?.Select(entry => $"{entry.Key}={entry.Value}") ?? ["none"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_portrait_reacts_once_whichever_of_shelf_and_animation_is_first(bool isShelfFirst)
    {
        using var level = LevelFixture.Start(BoardText.Free(3, 3));
        var top = level.Controller.InGameHUD.TopCanvasRect;
        var portrait = Scenes.Add(new Portrait(level.Controller.InGameHUD));

        // Eight lines are cleared but the portrait is expected to say 6x, so its figure stops
        // short of the real count.
        portrait.OnLinesCleared(8);
        if (isShelfFirst)
            portrait.MarkShelfReady();
        // Nothing may appear while the animation plays, even with the shelf ready. The reaction
        // needs both, and the repeated calls below must not add another.
        Assert.Empty(top.Children);
        level.RunUntil(() => !portrait.IsAnimationPlaying);
        portrait.MarkShelfReady();
        portrait.MarkShelfReady();

        Assert.Single(top.Children);
        Assert.True(HeadlessHost.ShowsText("6x", portrait));
    }

    [Fact]
    public void An_avatar_shows_a_downloaded_picture_but_not_garbage()
    {
        using var server = new LoopbackServer(_ => Reply.Ok("no picture"));
        using var host = new HeadlessHost(network: server.Network);
        var path = Path.Combine(host.DataFolder, "avatar.png");
        // The host's own screenshot serves as a valid PNG, which is why the loaded sprite must
        // have the screen's pixel size.
        host.Screenshot(path);
        host.Expect("not a picture");
        var avatar = Scenes.Add(new BaseAvatar());
        avatar.LoadAvatarSprite(server.Url);

        host.Run(avatar.LoadImg());
        Assert.Null(avatar.Sprite);
        // The same avatar loads again, so an earlier failure must not keep it from showing a good
        // picture.
        server.Answer = _ => Reply.Status(200, File.ReadAllBytes(path));
        host.Run(avatar.LoadImg());

        Assert.Equal(Screen.PixelSize, avatar.Sprite?.Size);
        Assert.NotNull(avatar.Sprite?.Picture);
    }

    /// <summary>
    /// A game already scored: its breakdown is there from the start, so calculating the final score
    /// has nothing to do. CountLineClears answers 3 for any number of lines.
    /// </summary>
    sealed class FinishedGame : IGameController
    {
        public IReadOnlyDictionary<string, int> ScoreBreakdownDic { get; } = new Dictionary<string, int> { ["SquaresPlaced"] = 9, ["1LineClears"] = 30 };

        public int MyScore => 1200;

        public int MyScorePreBreakdown => MyScore;

        public int NumBlocksPlaced => 9;

        public bool IsTournament => true;

        public int CountLineClears(int lines) => 3;

        public void CalculateFinalScore() { }
    }
}
