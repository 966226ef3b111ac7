/*
 * Takes stored data through reading and writing and checks that nothing is lost, refused or set
 * aside wrongly. Levels go through LevelFile, server records through StoredRecord, and the save
 * and preferences through two sessions that share one temporary folder. That folder belongs to the
 * test instance and is deleted with it, so a damaged file found in it can only stem from the test
 * at hand.
 */
using Newtonsoft.Json.Linq;
using Quenbry.Offline;

namespace Quenbry.Tests.Content;

/// <summary>What ships, and what the game writes today, loads through the game's own readers as it stands.</summary>
public sealed class StoredFilesTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_shipped_level_loads_and_comes_back_the_same_however_often_it_is_written()
    {
        var numbers = ShippedLevels.Numbers.ToArray();
        // Assert.All passes on an empty list, so missing level files would otherwise go unnoticed.
        Assert.NotEmpty(numbers);
        Assert.All(numbers, number =>
        {
            var text = SafeFile.ReadText(Path.Combine(AppContext.BaseDirectory, "content", "levels", $"{number}.json"), SafeFile.DataFileLimit);
            Assert.True(LevelFile.TryRead(text, out var level, out var problem), $"{number}.json: {problem}");
            var written = LevelFile.Write(level);
            Assert.True(LevelFile.TryRead(written, out var again, out problem), $"{number}.json written back: {problem}");

            // The first written text is the yardstick. Reading the source a second time, and
            // reading the written text back, must both lead to it again, which fails if a value is
            // made up anew on each read.
            Assert.Equal(written, LevelFile.Write(LevelFile.Read(text)));
            Assert.Equal(written, LevelFile.Write(again));
            // The comparisons above would not notice an id that is replaced or dropped in the same
            // way each time, so the ids of the source are looked up in the result.
            Assert.Empty(Ids(text).Except(Ids(written)));
        });

        static IEnumerable<string> Ids(string level) =>
            JObject.Parse(level).Descendants().OfType<JProperty>().Where(member => member.Name == "Guid").Select(member => (string)member.Value!);
    }

    /// <summary>
    /// A level file and a record of the offline server in forms that a lenient reader takes and the game never writes:
    /// each is refused, so that the level is fetched again and the record set aside, as with any damaged file.
    /// </summary>
    [Theory]
    [InlineData("\"Extra\": 010,")]
    [InlineData("\"Extra\": 0x6,")]
    [InlineData("\"Extra\": NaN,")]
    [InlineData("'Extra': 1,")]
    [InlineData("Extra: 1,")]
    [InlineData("/* by hand */")]
    [InlineData("\"Extra\": [1,],")]
    [InlineData("\"Extra\": 1, \"Extra\": 1,")]
    [InlineData("\"Extra\": 1, \"extra\": 1,")]
    public void A_kept_file_in_a_form_that_the_game_never_writes_is_refused(string form)
    {
        using var game = new GameSession(folder.Path);
        var level = SafeFile.ReadText(Path.Combine(AppContext.BaseDirectory, "content", "levels", "1.json"), SafeFile.DataFileLimit);
        const string Record = """{"a": 1}""";

        // The same member in standard form is taken: only the form is at fault.
        Assert.True(LevelFile.TryRead(InForm(level, "\"Extra\": 1,"), out _, out var problem), problem);
        // The two members are the record's own and Extra. This also shows that the probe file is
        // read at all, without which the empty result below would prove nothing.
        Assert.Equal(2, StoredRecordOf(InForm(Record, "\"Extra\": 1,")).Count);

        Assert.False(LevelFile.TryRead(InForm(level, form), out _, out _));
        Assert.Empty(StoredRecordOf(InForm(Record, form)));
        // Being empty is not enough: the refused file must also have been kept under another name.
        // The valid record before it gives no cause for that.
        Assert.True(File.Exists(folder.File("Offline/probe.json.damaged")));

        // Puts the form right behind the first brace, so that {"a": 1} becomes {"Extra": 1,"a":
        // 1}. A form that is a member therefore ends in a comma, and the text needs a member of
        // its own to follow it.
        static string InForm(string text, string form) => text.Insert(text.IndexOf('{', StringComparison.Ordinal) + 1, form);

        Dictionary<string, object> StoredRecordOf(string text)
        {
            SafeFile.Write(folder.File("Offline/probe.json"), text);
            // A new StoredRecord each time, so that the value comes from the file just written and
            // not from an earlier read.
            return new StoredRecord<Dictionary<string, object>>("probe.json").Value;
        }
    }

    [Fact]
    public void The_built_in_configuration_is_whole()
    {
        using var game = new GameSession(folder.Path);
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "game_config.json"));

        // FindProblem answers null when it has no objection, so a failure shows the problem
        // itself.
        Assert.Null(GameEngine.GetService<GameConfigService>().FindProblem(CMSConfig.Parse(text)));
    }

    [Fact]
    public void A_save_and_preferences_with_every_field_in_use_load_unchanged()
    {
        string save, preferences;
        DateTimeOffset later;
        using (var first = new GameSession(folder.Path))
        {
            var data = GameSession.Save;
            (data.CurrentLevel, data.ActiveLocation, data.UnlockedActiveLocationTags, data.CompletedLocations) = (41, "Harbor", ["Harbor_Sailboat"], ["Meadow"]);
            (data.ActiveChargeMeterProgress, data.ActiveChargeMeterEndTimeUtc) = (2, Time.UtcNow.AddHours(1));
            (data.ActiveGlobalLeaderboardSeasonId, data.ActiveGlobalLeaderboardSeasonEndTime) = ("season-7", 1_800_000_000_000);
            // The last number needs all 17 digits, so it would change if doubles were written with
            // fewer.
            data.PlayerGameStats = new() { ["Score"] = 1234.5, ["Red"] = 17, ["Blue"] = 1234.5678901234567 };
            data.PendingChests = [new() { ChestVoId = "Chest_Wood", Rewards = new() { ["Coins"] = 50 }, RewardInfinityHeart = true, InfinityBlock = "PowerBlock-Sweep" }];
            GameSession.Inventory.RewardInfinity("Lives", 3600);
            GameSession.Inventory.SetPendingDelta("Lives", -1);
            GameSession.Inventory.ApplyDelta("Stars", 12);
            GameEngine.GetService<FUEManager>().MarkFUEAsSeen("Intro");
            GameEngine.GetService<AudioManager>().ToggleMuteMusic();
            GameEngine.GetService<PlayerManager>().SavePlayerData();
            first.Step();
            // Both files must be on disk before they are read here, inside the block, because
            // disposing the session could still change them.
            Preferences.Save();
            save = File.ReadAllText(folder.File("player.json"));
            preferences = File.ReadAllText(folder.File(Preferences.FileName));
            later = first.Clock.GetUtcNow();
        }

        // Resumed later, as a game always is: a clock of the save that lay ahead would count from the start of this one.
        using var game = new GameSession(folder.Path, start: later);
        // The second session writes what it has loaded, so a field lost in loading is missing from
        // the new file.
        GameEngine.GetService<PlayerManager>().SavePlayerData();
        game.Step();

        Assert.DoesNotContain(folder.FileNames, name => name.Contains("damaged", StringComparison.Ordinal));
        // Parsing and printing both sides evens out white space, while values and the order of
        // members still count.
        Assert.Equal(JObject.Parse(save).ToString(), JObject.Parse(File.ReadAllText(folder.File("player.json"))).ToString());
        // Only the presence of each stored key is checked here, not its value.
        Assert.All(JObject.Parse(preferences).Properties(), stored => Assert.True(Preferences.HasKey(stored.Name), stored.Name));
    }
}
