/*
 * Checks item amounts, the regeneration of lives, windows of unlimited use and how a saved row is
 * read back. Most tests run a whole GameSession on a clock that they move by hand: they advance
 * the clock, step the game so that it can react, then read Lives or the save file. Tests about a
 * start first let SaveWithRows play and close one session and edit its files, then open a second
 * session on the same folder at the time it returned. The sessions are reached through static
 * members, so the first must be disposed before the next one opens.
 */
using Newtonsoft.Json.Linq;
using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Tests.Player;

public sealed class InventoryTests
{
    /// <summary>
    /// Looked up afresh on each use, because a new GameSession brings its own inventory. An entry
    /// kept in a local variable would still belong to the session before.
    /// </summary>
    static InventoryItemEntry Lives => GameSession.Inventory.GetOrCreate(GameSession.Config.LivesItemVO!);

    static TimeSpan Interval => Lives.VO.ApplyDeltaEvery;

    /// <summary>
    /// The rows cover the floor (3 - 10 gives 0), the cap (90 + 50 gives 100) and a sum past the
    /// range of long: long.MaxValue - 1 plus 50 must stop at the cap instead of wrapping to a
    /// negative amount.
    /// </summary>
    [Theory]
    [InlineData(3, 100, -10, 0)]
    [InlineData(90, 100, 50, 100)]
    [InlineData(long.MaxValue - 1, long.MaxValue, 50, long.MaxValue)]
    public void A_change_stops_at_zero_and_at_the_cap(long amount, long cap, long delta, long expected)
    {
        using var host = new HeadlessHost();
        var entry = new InventoryItemEntry(new InventoryItemVO { Max = cap }, amount, 0, default, default, default);
        List<(long, long, long)> heard = [];
        entry.ItemDelta += (now, before, asked) => heard.Add((now, before, asked));

        // The return value is the change that took effect, -3 for the first row, while the event
        // carries the delta as asked, -10, next to the amounts after and before.
        Assert.Equal(expected - amount, entry.ApplyDelta(delta));
        Assert.Equal([(expected, amount, delta)], heard);
    }

    [Fact]
    public void Lives_come_back_one_for_each_whole_interval_since_they_left_the_cap()
    {
        using var game = new GameSession();
        // Ten intervals pass at the cap first. They must not count later, or the first life spent
        // would come back at once.
        game.Clock.Advance(10 * Interval);
        Lives.ApplyDelta(-1);
        game.Clock.Advance(Interval / 2);
        // This second loss comes half an interval after the first and must not restart the clock,
        // which runs from the moment the lives left the cap.
        Lives.ApplyDelta(-3);

        // One life is left, with half an interval already waited. The waits bring the total to
        // 0.9, 1.1, 3.6 and 12.6 intervals, so 0, 1 and 3 lives have come back, and then the cap
        // of 5 holds. The calls move the clock, so their order matters.
        Assert.Equal([1, 2, 4, 5], ((double[])[0.4, 0.2, 2.5, 9]).Select(After).ToArray());
        Assert.Contains("""{"Sku":"Lives","Amount":5,""", File.ReadAllText(PlayerManager.SaveDataFile));

        long After(double intervals)
        {
            game.Clock.Advance(intervals * Interval);
            game.StepSeconds(1.1f);
            return Lives.Amount;
        }
    }

    [Fact]
    public void A_start_keeps_the_time_waited_beyond_the_lives_that_came_back()
    {
        using var folder = new TempFolder();
        var clockStart = DateTime.MinValue;
        // The lives row is saved at 2 with its clock 12.5 minutes back. At 5 minutes a life that
        // is two lives and 2.5 minutes over, hence 4 lives and at most 150 seconds to the next.
        var later = SaveWithRows(folder, (row, start) =>
        {
            if ((string?)row["Sku"] == "Lives")
                row["UpdatedAt"] = clockStart = start.UtcDateTime - TimeSpan.FromMinutes(12.5);
        });

        using var game = new GameSession(folder.Path, start: later);
        // Guards the numbers below, which hold for a 5-minute interval alone.
        Assert.Equal(TimeSpan.FromMinutes(5), Interval);
        game.StepSeconds(2);

        Assert.Equal(4, Lives.Amount);
        Assert.InRange(Lives.SecondsTillRegen, 145, 150);
        Assert.StartsWith("02:", AllShown<Label>(game.WaitFor<LivesEconomyView>()).Select(label => label.Text).Single(text => text.Contains(':')));
        // The saved clock moves on by the two intervals used up, not to the present, since that
        // would lose the 2.5 minutes already waited.
        Assert.Equal((4, clockStart + TimeSpan.FromMinutes(10)), (SavedRow(folder, "Lives").Amount, SavedRow(folder, "Lives").UpdatedAt));
    }

    /// <summary>
    /// From 1 life, 1.5 intervals give one life and leave half an interval. Another 0.6 makes 1.1,
    /// enough for the next life; without the carried half, 0.6 would give none.
    /// </summary>
    [Fact]
    public void A_tick_carries_the_part_of_an_interval_over_to_the_next_life()
    {
        using var game = new GameSession();
        game.Clock.Advance(10 * Interval);
        Lives.ApplyDelta(1 - Lives.Amount);

        game.Clock.Advance(1.5 * Interval);
        game.StepSeconds(1.1f);
        Assert.Equal(2, Lives.Amount);
        Assert.InRange(Lives.SecondsTillRegen, Interval.TotalSeconds / 2 - 3, Interval.TotalSeconds / 2);

        game.Clock.Advance(0.6 * Interval);
        game.StepSeconds(1.1f);
        Assert.Equal(3, Lives.Amount);
    }

    [Fact]
    public void An_unlimited_item_is_spent_for_free_and_windows_add_up()
    {
        using var game = new GameSession();
        var (inventory, sku) = (GameSession.Inventory, GameSession.Config.BoosterAddBlockSKU);
        var held = inventory.GetAmount(sku);
        inventory.RewardInfinity(sku, 1800);
        game.Clock.Advance(TimeSpan.FromSeconds(599.4));
        // 1800 - 599.4 + 3600 is 4800.6 seconds. The window reads 4800 and is over 4800 seconds
        // later, so the fraction does not count.
        inventory.RewardInfinity(sku, 3600);

        Assert.Equal(4800, inventory.Get(sku)?.SecondsTillInfinityOver);
        Assert.Equal((0, 0), (inventory.ApplyDelta(sku, -1), inventory.SetPendingDelta(sku, -1)));
        // While the window runs, the usable amount is long.MaxValue and the stored amount stays as
        // it was, ready for when the window ends.
        Assert.Equal((long.MaxValue, held, true), inventory.GetDetailedAmount(sku));

        game.Clock.Advance(TimeSpan.FromSeconds(4800));
        Assert.Equal((held, held, false), inventory.GetDetailedAmount(sku));
    }

    /// <summary>
    /// The first length overflows a TimeSpan by itself. The second is the largest number of whole
    /// seconds that one holds, so it overflows once added to the 600 already running. The third,
    /// about 4,000 years, fits but is far beyond the longest window.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MaxValue / TimeSpan.TicksPerSecond)]
    [InlineData(int.MaxValue * 60L)]
    public void A_window_longer_than_a_time_span_ends_within_the_longest_even_on_top_of_a_running_one(long seconds)
    {
        using var game = new GameSession();
        var sku = GameSession.Config.BoosterAddBlockSKU;
        GameSession.Inventory.RewardInfinity(sku, 600);
        GameSession.Inventory.RewardInfinity(sku, seconds);
        game.Step();

        Assert.InRange(GameSession.Inventory.Get(sku)!.SecondsTillInfinityOver, InventoryItemEntry.LongestInfinity.TotalSeconds - 1, InventoryItemEntry.LongestInfinity.TotalSeconds);
        // The check that judges a save when it is read must find nothing wrong with the shortened
        // window.
        Assert.Null(SaveCheck.FindDamage(GameEngine.GetService<PlayerManager>().Data, GameSession.Config));
    }

    [Fact]
    public void A_window_of_negative_length_opens_none_and_the_game_still_saves()
    {
        using var game = new GameSession();
        var sku = GameSession.Config.BoosterAddBlockSKU;
        GameSession.Inventory.RewardInfinity(sku, -3600);
        game.Step();

        // The entry must exist with a zero duration: a missing one would give null here and fail.
        // A negative duration in a save counts as damage.
        Assert.Equal(TimeSpan.Zero, GameSession.Inventory.Get(sku)?.InfinityDuration);
        Assert.Null(SaveCheck.FindDamage(GameEngine.GetService<PlayerManager>().Data, GameSession.Config));
    }

    /// <summary>
    /// The pending -1 is folded into the amount at the next start. The regeneration clock must
    /// start then too: counted from the day before, the lost life would be back at once.
    /// </summary>
    [Fact]
    public void Quitting_with_a_life_at_stake_costs_it_once_and_for_a_whole_interval()
    {
        using var folder = new TempFolder();
        DateTimeOffset nextDay;
        using (var first = new GameSession(folder.Path))
        {
            GameSession.Inventory.SetPendingDelta(Lives.Sku, -1);
            GameEngine.GetService<PlayerManager>().SavePlayerData();
            nextDay = first.Clock.GetUtcNow().AddDays(1);
        }

        // The second start shows that the first one also saved the cleared stake. Otherwise the
        // lives would drop again, to 3.
        for (var start = 0; start < 2; start++)
        {
            using var game = new GameSession(folder.Path, start: nextDay);
            game.StepSeconds(2);
            Assert.Equal((4, 0), (Lives.Amount, Lives.PendingAmount));
            Assert.InRange(Lives.SecondsTillRegen, Interval.TotalSeconds - 10, Interval.TotalSeconds);
        }
    }

    /// <summary>
    /// A saved lives row at 2 of 5, with a window of the length given, whose clocks another machine, or a clock since set
    /// back, put off: the window that is left just after the start, and the lives held once that window and one interval
    /// more have passed.
    /// </summary>
    public static TheoryData<string, string, string, double, int> SkewedClocks => new()
    {
        // A regeneration clock, and the start of a window, a year ahead.
        { "UpdatedAt", "2027-01-05T12:00:00Z", "00:00:00", 0, 3 },
        { "InfinityStartTime", "2027-01-05T12:00:00Z", "01:00:00", 3600, 5 },
    };

    /// <summary>
    /// With the clock of lives a year ahead, one interval from now gives 2 + 1 = 3. With the window
    /// a year ahead, its full hour runs from now; lives keep coming back meanwhile, so 65 minutes
    /// fill them to 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkewedClocks))]
    public void A_clock_in_the_future_counts_from_now(string field, string value, string duration, double windowLeft, int livesAfter)
    {
        using var folder = new TempFolder();
        var later = SaveWithRows(folder, (row, start) =>
        {
            if ((string?)row["Sku"] != "Lives")
                return;
            row["InfinityDuration"] = duration;
            row["InfinityStartTime"] = start.UtcDateTime;
            // Comes last so that the skewed value replaces the sound start time set just above
            // when the field is InfinityStartTime.
            row[field] = value;
        });

        using var game = new GameSession(folder.Path, start: later);
        game.StepSeconds(2);
        GameEngine.GetService<PlayerManager>().SavePlayerDataNow();

        Assert.InRange(Lives.SecondsTillRegen, 0, Interval.TotalSeconds);
        Assert.InRange(Lives.SecondsTillInfinityOver, Math.Max(0, windowLeft - 10), windowLeft);
        var written = SavedRow(folder, "Lives");
        Assert.InRange(written.UpdatedAt, DateTime.MinValue, Time.UtcNow);
        Assert.InRange(written.InfinityStartTime + written.InfinityDuration, DateTime.MinValue, Time.UtcNow.AddSeconds(windowLeft));
        Assert.InRange(written.ToStruct().infinityDuration, 0, windowLeft);

        game.Clock.Advance(TimeSpan.FromSeconds(windowLeft) + Interval);
        game.StepSeconds(1.1f);
        Assert.Equal((livesAfter, false), (Lives.Amount, Lives.HasInfinity));
    }

    [Fact]
    public void Clocks_ahead_on_every_row_are_logged_once_and_only_those_that_run_are_moved()
    {
        using var folder = new TempFolder();
        var ahead = new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var later = SaveWithRows(folder, (row, _) =>
        {
            row["UpdatedAt"] = ahead;
            row["InfinityStartTime"] = ahead;
            // The boosters' windows of unlimited use are moved too, so that many items go into the one warning.
            if (((string)row["Sku"]!).StartsWith("Booster", StringComparison.Ordinal))
                row["InfinityDuration"] = "01:00:00";
        });

        using var game = new GameSession(folder.Path, start: later);
        game.StepSeconds(2);
        GameEngine.GetService<PlayerManager>().SavePlayerDataNow();

        Assert.Single(game.Log, entry => entry.Message.Contains("ahead", StringComparison.Ordinal));
        Assert.InRange(SavedRow(folder, "Lives").UpdatedAt, DateTime.MinValue, Time.UtcNow);
        Assert.InRange(SavedRow(folder, "Booster-AddBlock").InfinityStartTime, DateTime.MinValue, Time.UtcNow);
        // Coins neither regenerate nor have a window here, so their clocks measure nothing and
        // stay as they were written.
        Assert.Equal((ahead, ahead), (SavedRow(folder, "Coins").UpdatedAt, SavedRow(folder, "Coins").InfinityStartTime));
    }

    /// <summary>Saves a new player's game, then changes each inventory row of the save and of its backup.</summary>
    static DateTimeOffset SaveWithRows(TempFolder folder, Action<JToken, DateTimeOffset> change)
    {
        DateTimeOffset later;
        using (var first = new GameSession(folder.Path))
        {
            // Brings the lives to exactly 2, below the cap of 5, so that the tests have room to
            // see them come back.
            Lives.ApplyDelta(2 - Lives.Amount);
            GameEngine.GetService<PlayerManager>().SavePlayerDataNow();
            later = first.Clock.GetUtcNow();
        }

        var save = folder.File("player.json");
        // Both copies get the same change, so the outcome does not depend on which one the next
        // start reads.
        foreach (var copy in new[] { save, SafeFile.BackupPath(save) })
        {
            var data = JObject.Parse(File.ReadAllText(copy));
            foreach (var row in data["Inventory"]!)
                change(row, later);
            File.WriteAllText(copy, data.ToString());
        }

        return later;
    }

    static InventoryItemSaveData SavedRow(TempFolder folder, string sku) =>
        JObject.Parse(File.ReadAllText(folder.File("player.json"))).SelectToken($"Inventory[?(@.Sku == '{sku}')]")!.ToObject<InventoryItemSaveData>()!;
}
