/*
 * Plays or sets up levels and checks what is reported about them. The test class is itself the
 * analytics client: Options hands it to the game, whose events then arrive in Track, which notes
 * each event along with the level on disk at that moment. The tests read the latest event through
 * Last and compare it with the level's state, the saved statistics, the leaderboard and the body
 * sent to the server.
 */
using Newtonsoft.Json.Linq;
using Quenbry.Offline;

namespace Quenbry.Tests.Player;

/// <summary>What a level's run tells the analytics service, the server and the lifetime statistics.</summary>
public sealed class LevelReportTests : IAnalyticsClient
{
    /// <summary>
    /// Filled in step with savedLevels, so the same index in both lists means the same event.
    /// </summary>
    readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> tracked = [];

    /// <summary>The level saved on disk when each event went out.</summary>
    readonly List<int> savedLevels = [];

    string IAnalyticsClient.Destination => "a test";

    GameOptions Options => OfflineServices.CreateOptions() with { Analytics = this };

    [Fact]
    public void A_won_level_reaches_analytics_the_statistics_and_the_leaderboard()
    {
        using var level = LevelFixture.Start(BoardText.Level("R R . / . . . / . . .", ("Red", 2)), options: Options);
        level.Play("R", 0, 2);
        level.Session.WaitFor<WinModal>();
        var leaderboard = GameEngine.GetService<LeaderboardManager>();
        leaderboard.RequestGlobalLeaderboard(1, bustCache: true);
        level.Session.StepUntil(() => leaderboard.LatestResponse is not null);

        Assert.Equal([AnalyticsManager.LEVEL_START, AnalyticsManager.LEVEL_FINISH], tracked.Select(sent => sent.Name));
        // A win still sends failure_cause and oos_blocks, as null: Last would throw if a key were
        // absent.
        Assert.Equal([1, true, null, null, level.State.Score], Last("level", "is_success", "failure_cause", "oos_blocks", "score"));
        Assert.Equal(level.State.Score, GameSession.Save.PlayerGameStats["Score"]);
        Assert.Equal(level.Counts("Red")[0], GameSession.Save.PlayerGameStats["Red"]);
        Assert.Equal(level.State.Score, leaderboard.LatestResponse?.myScoreAndRank?.score);
    }

    [Fact]
    public void A_win_is_on_disk_before_it_is_reported_and_the_save_is_written_once_that_frame()
    {
        using var level = LevelFixture.Start(BoardText.Level("R R . / . . . / . . .", ("Red", 2)), options: Options);
        var index = GameController.LevelLoader.CurrentLevelIndex;
        List<int> framesOfWrites = [];
        using (FileSteps.RecordingSaves(framesOfWrites))
        {
            level.Play("R", 0, 2);
            level.Session.WaitFor<WinModal>();
            // One more frame, so that a write made at the end of the frame in which the modal
            // appeared is recorded too.
            level.Session.Step();
        }

        Assert.Equal(AnalyticsManager.LEVEL_FINISH, tracked[^1].Name);
        // The level after the won one was already in the file when the finish event went out, so a
        // crash during reporting cannot cost the win.
        Assert.Equal(index + 1, savedLevels[^1]);
        // A frame number that appeared twice would mean two writes of the save in one frame.
        Assert.Equal(framesOfWrites.Distinct(), framesOfWrites);
    }

    [Fact]
    public void A_loss_names_its_cause_and_tells_paid_power_blocks_from_free_ones()
    {
        using var level = LevelFixture.Start(BoardText.Level("R . R / . R . / R . R", ("Blue", 9)), options: Options);
        level.SetShelf("G G", "G G G");
        level.State.AddBoosterSkusUsed(GameSession.Config.BoosterRotateShapeSKU);
        // An open window makes lives unlimited, yet the event below must report the 5 that are
        // stored, not long.MaxValue.
        GameSession.Inventory.RewardInfinity("Lives", 60);

        GameEngine.GetService<AnalyticsManager>().RecordLevelFinished(
            1, false, 1, level.State, [(new Sweep(), true), (new GapFill(), false)], GameSession.Inventory);

        Assert.Equal(["oos", string.Join('&', level.State.Shelf.Shapes.Select(shape => shape.AnalyticsName))], Last("failure_cause", "oos_blocks"));
        // A power block flagged as a bonus counts 0 as used, and one that is not flagged counts 1.
        // A block that was not played still sends its keys, with 0 and false.
        Assert.Equal([0, true, 1, false, 0, false], Last("pb_sweep_used", "is_bonus_pb_sweep", "pb_gap_fill_used", "is_bonus_pb_gap_fill", "pb_plus_clear_used", "is_bonus_pb_plus_clear"));
        Assert.Equal([1, 0, 5L], Last("booster_rotate_shape_used", "booster_add_block_used", "live_inventory"));
    }

    [Fact]
    public void The_statistics_body_lists_the_counts_then_the_score_and_the_stored_inventory()
    {
        using var level = LevelFixture.Start("R . . / . . . / . . .", ("Blue", 9));
        level.State.BlocksCleared.Clear();
        (level.State.BlocksCleared["Red"], level.State.BlocksCleared["Blue"]) = (12.7, 3);
        level.State.AddScore(450);
        GameSession.Inventory.RewardInfinity("Lives", 7200);

        var text = new RecordUserStatsRequest(4, level.State, null, null).GetFormBody();

        // Counts are cut to whole numbers, 12.7 to 12, and keep the order in which they were
        // added, with the score last.
        Assert.Contains(""","level":4,"stats":[{"name":"Red","value":12},{"name":"Blue","value":3},{"name":"Score","value":450}],"inventory":[{"sku":"Coins",""", text);
        var rows = JObject.Parse(text)["inventory"]!.ToObject<Inventory[]>()!.ToDictionary(row => row.sku);
        // The lives row has the stored 5 beside its window in seconds. Coins never had a window,
        // so their start is DateTime.MinValue in milliseconds from 1970, a large negative number.
        Assert.Equal((5, 7200, -62135596800000), (rows["Lives"].amount, rows["Lives"].infinityDuration, rows["Coins"].infinityStartTime));
    }

    void IAnalyticsClient.Configure(bool isProduction) { }

    void IAnalyticsClient.Identify(string userId) { }

    void IAnalyticsClient.Track(string eventName, IReadOnlyDictionary<string, object?> properties, IReadOnlyDictionary<string, object?> userProperties)
    {
        tracked.Add((eventName, properties));
        // Reads the file during the call, since a later look would miss a save that came too late.
        // It is -1 while no save exists.
        savedLevels.Add(File.Exists(PlayerManager.SaveDataFile) ? (int)JObject.Parse(File.ReadAllText(PlayerManager.SaveDataFile))["CurrentLevel"]! : -1);
    }

    object?[] Last(params string[] keys) => Array.ConvertAll(keys, key => tracked[^1].Properties[key]);
}
