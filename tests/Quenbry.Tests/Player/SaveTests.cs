using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenbry.Tests.Player;

public sealed class SaveTests : IDisposable
{
    readonly TempFolder folder = new();

    string SavePath => folder.File("player.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_file_keeps_its_form()
    {
        using var game = Start();

        var text = File.ReadAllText(SavePath);
        Assert.Equal(
            "Version CurrentLevel PlayerName Coins Revives Inventory PendingChests UnlockedActiveLocationTags CompletedLocations ActiveLocation " +
            "ActiveChargeMeterVoId ActiveChargeMeterEndTimeUtc ActiveChargeMeterProgress PlayerGameStats " +
            "ActiveGlobalLeaderboardSeasonId ActiveGlobalLeaderboardSeasonEndTime GrantedTransactionIds",
            string.Join(' ', JObject.Parse(text).Properties().Select(member => member.Name)));
        Assert.Matches("""\{"Sku":"Lives","Amount":5,"PendingAmount":0,"UpdatedAt":"2026-[^"]+Z","InfinityDuration":"00:00:00","InfinityStartTime":"0001-01-01T00:00:00"}""", text);
    }

    [Fact]
    public void A_save_that_fails_at_any_step_leaves_the_old_game_or_the_new_one()
    {
        using var game = Start();
        game.Expect("Could not write");
        var stepsPerCopy = Enum.GetValues<SafeFile.Step>().Length;

        for (var failing = 0; failing < 2 * stepsPerCopy; failing++)
        {
            InventoryUtils.ApplyDeltaAndSave("Stars", 1);
            game.Step();
            var (before, step) = (InventoryUtils.Stars, 0);
            using (new FileSteps((_, file) =>
            {
                // Only the save's writes count: other files are written at the frame's end too.
                if (file.StartsWith(SavePath, StringComparison.Ordinal) && step++ == failing)
                    throw new IOException("The disk is full.");
            }))
            {
                InventoryUtils.ApplyDeltaAndSave("Stars", 1);
                game.Step();
            }

            Assert.Equal(failing < stepsPerCopy ? before : before + 1, StarsIn(SavePath));
            Assert.Equal(before, StarsIn(SafeFile.BackupPath(SavePath)));
        }

        static long? StarsIn(string path) => (long?)JObject.Parse(File.ReadAllText(path)).SelectToken("Inventory[?(@.Sku == 'Stars')].Amount");
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"Version":1,"CurrentLevel":3,"Inventory":[{"Sku":"Co""")]
    [InlineData("""{"Inventory":null}""")]
    [InlineData("""{"Inventory":[null]}""")]
    [InlineData("""{"Inventory":[],"CurrentLevel":-4}""")]
    public void A_damaged_save_is_set_aside_and_its_backup_used(string damaged)
    {
        SaveSevenStars();
        File.WriteAllText(SavePath, damaged);

        using var game = Start("Failed to read player.json");

        Assert.Equal(7, InventoryUtils.Stars);
        Assert.Equal(damaged, File.ReadAllText(SavePath + ".damaged"));
        Assert.True(HeadlessHost.ShowsText("Backup restored"));
        Assert.False(HeadlessHost.ShowsText("A fresh start"));
    }

    /// <summary>Values that parse but that the game cannot hold: each would cost progress if it were played on.</summary>
    public static TheoryData<string, string> WrongValues => new()
    {
        { "CurrentLevel", "null" },
        { "CurrentLevel", "-1" },
        { "CurrentLevel", "2147483647" },
        { "CurrentLevel", "2147483646" },
        { "Version", "null" },
        { "PlayerName", "null" },
        { "Inventory", "[]" },
        { "Inventory", "[null]" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "null" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "-5" },
        { "Inventory[?(@.Sku == 'Coins')].Sku", "\"Coinz\"" },
        { "Inventory[?(@.Sku == 'Coins')].Sku", "null" },
        { "Inventory[?(@.Sku == 'Stars')].InfinityDuration", "\"-01:00:00\"" },
        { "Inventory[?(@.Sku == 'Lives')].UpdatedAt", "null" },
        { "ActiveLocation", "null" },
        { "UnlockedActiveLocationTags", "null" },
        { "UnlockedActiveLocationTags", "[null]" },
        { "CompletedLocations", "null" },
        { "PendingChests", "[null]" },
        { "PendingChests", "\"\"" },
        { "PendingChests[0].InfinityBlock", "\"\"" },
        { "PendingChests", """[{"ChestVoId": "Chest_Wood", "Rewards": null}]""" },
        { "PendingChests", """[{"ChestVoId": "Chest_Wood", "Rewards": {"Coins": -3}}]""" },
        { "ActiveChargeMeterVoId", "null" },
        { "ActiveChargeMeterEndTimeUtc", "null" },
        { "ActiveChargeMeterProgress", "-3" },
        { "PlayerGameStats", "null" },
        { "PlayerGameStats", """{"Score": NaN}""" },
        { "PlayerGameStats", """{"Score": -1}""" },
        // A level stakes one life and nothing else, and the pending change is folded into the amount at the next start.
        { "Inventory[?(@.Sku == 'Coins')].PendingAmount", "-900" },
        { "Inventory[?(@.Sku == 'Booster-AddBlock')].PendingAmount", "3" },
        { "Inventory[?(@.Sku == 'Lives')].PendingAmount", "-2" },
        { "Inventory[?(@.Sku == 'Lives')].PendingAmount", "1" },
        // Every save that the game has written holds these: one without them lost them on the way.
        { "CurrentLevel", Missing },
        { "Inventory", Missing },
        { "ActiveLocation", Missing },
        { "PendingChests", Missing },
        { "ActiveGlobalLeaderboardSeasonEndTime", Missing },
        { "Inventory[?(@.Sku == 'Booster-AddBlock')]", Missing },
        { "Inventory[?(@.Sku == 'Lives')].UpdatedAt", Missing },
        { "Inventory[?(@.Sku == 'Stars')].Amount", Missing },
        { "PendingChests[0].Rewards", Missing },
        // The reader would take the last of the two, and so lose the first.
        { "CurrentLevel", Twice + "0" },
        { "Inventory[?(@.Sku == 'Stars')].Amount", Twice + "1" },
        // The reader matches a name in any case, so a second name that differs only in case is the same member twice.
        { "CurrentLevel", TwiceInOtherCase + "9" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", TwiceInOtherCase + "99999" },
        // Beyond the member's type: no conversion holds them.
        { "CurrentLevel", "2147483648" },
        { "CurrentLevel", "99999999999999999999" },
        { "Version", "99999999999999999999" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "9223372036854775808" },
        { "Inventory[?(@.Sku == 'Lives')].PendingAmount", "-99999999999999999999" },
        { "ActiveChargeMeterProgress", "99999999999999999999" },
        { "ActiveGlobalLeaderboardSeasonEndTime", "99999999999999999999" },
        { "PendingChests[0].Rewards.Coins", "99999999999999999999" },
        // The game writes whole numbers: any other number, or true or false, was never a count of the game.
        { "CurrentLevel", "5.5" },
        { "CurrentLevel", "6.5" },
        { "CurrentLevel", "7.9" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "1585.5" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "1600.7" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "true" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "false" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "-0.4" },
        { "Inventory[?(@.Sku == 'Booster-AddBlock')].Amount", "7.5" },
        { "Inventory[?(@.Sku == 'Booster-AddBlock')].Amount", "true" },
        { "Inventory[?(@.Sku == 'Lives')].Amount", "true" },
        { "Inventory[?(@.Sku == 'Stars')].Amount", "2.5" },
        { "Inventory[?(@.Sku == 'Stars')].Amount", "1.5" },
        { "Inventory[?(@.Sku == 'Coins')].PendingAmount", "0.4" },
        { "ActiveChargeMeterProgress", "2.5" },
        { "PendingChests[0].Rewards.Coins", "50.5" },
        { "Coins", "true" },
        // No whole numbers, though the nearest double is one.
        { "CurrentLevel", "4.9999999999999999" },
        { "CurrentLevel", "5.00000000000000001" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "1585.0000000000001" },
        // Nor are these, though a decimal, which holds no more than about 28 digits, is one.
        { "CurrentLevel", "4.99999999999999999999999999999999" },
        { "CurrentLevel", "1e-30" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "1585.00000000000000000000000000001" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "-0.000000000000000000000000000001" },
        { "Inventory[?(@.Sku == 'Lives')].PendingAmount", "-0.99999999999999999999999999999999" },
        { "ActiveChargeMeterProgress", "0.0000000000000000000000000000001" },
        { "PendingChests[0].Rewards.Coins", "50.000000000000000000000000000000001" },
        // The game writes true or false, and nothing else, for a flag.
        { "PendingChests[0].RewardInfinityHeart", "1" },
        { "PendingChests[0].RewardInfinityHeart", "0" },
        { "PendingChests[0].RewardInfinityHeart", "0.5" },
        { "PendingChests[0].RewardInfinityHeart", "\"true\"" },
        { "PendingChests[0].RewardInfinityHeart", "null" },
        // A chest makes a power block unlimited, and nothing else: a window on coins would make them endless.
        { "PendingChests", """[{"ChestVoId": "Chest_Royal", "Rewards": {"Coins": 50}, "RewardInfinityHeart": false, "InfinityBlock": "Coins"}]""" },
        { "PendingChests[0].InfinityBlock", "\"Lives\"" },
        { "PendingChests[0].InfinityBlock", "\"Booster-AddBlock\"" },
        // The game writes standard JSON: a reader that took these would read 010 as 8 and 0x6 as 6, and play that.
        { "CurrentLevel", "010" },
        { "CurrentLevel", "05" },
        { "CurrentLevel", "0x6" },
        { "Inventory[?(@.Sku == 'Coins')].Amount", "02450" },
        { "PlayerGameStats", """{"Score": 0100}""" },
        { "PendingChests[0].Rewards.Coins", "0144" },
        { "ActiveChargeMeterProgress", "03" },
        { "CurrentLevel", "/* by hand */ 18" },
        { "UnlockedActiveLocationTags", """["Harbor_Sailboat",]""" },
        { "PendingChests[0].Rewards", """{"Coins": 50,}""" },
        { "PlayerName", "'Guest'" },
        { "PendingChests[0].Rewards", "{Coins: 50}" },
        // The game writes a count as an integer, never in another form of the same number.
        { "CurrentLevel", "18.0" },
        { "CurrentLevel", "1.8e1" },
        { "CurrentLevel", "\"18\"" },
        { "CurrentLevel", "-0.0" },
        { "Inventory[?(@.Sku == 'Stars')].Amount", "8.0" },
        { "PendingChests[0].Rewards.Coins", "5e1" },
        // A text of the game is written as text, or as null where it may be none.
        { "PlayerName", "5" },
        { "PlayerName", "true" },
        { "ActiveGlobalLeaderboardSeasonId", "5" },
        { "PendingChests[0].ChestVoId", "5" },
        { "PendingChests[0].InfinityBlock", "5" },
        { "UnlockedActiveLocationTags", "[5]" },
        { "CompletedLocations", "[true]" },
        { "GrantedTransactionIds", "[5]" },
        // The ids guard against granting a redelivered purchase twice: read as none, they would be lost from both copies.
        { "GrantedTransactionIds", "null" },
        { "GrantedTransactionIds", "[null]" },
        { "GrantedTransactionIds", Missing },
        // A chest, or an item of a chest, that the configuration has no row for grants less than it was drawn with.
        { "PendingChests[0].ChestVoId", "\"Chest_Nowhere\"" },
        { "PendingChests[0].InfinityBlock", "\"NoSuchBlock\"" },
        { "PendingChests[0].Rewards", """{"Coins": 50, "NoSuchItem": 5}""" },
        // A total is written as a number.
        { "PlayerGameStats", """{"Score": "99999"}""" },
        // Dates and durations only as the game writes them.
        { "Inventory[?(@.Sku == 'Lives')].UpdatedAt", "\"12:00\"" },
        { "Inventory[?(@.Sku == 'Lives')].UpdatedAt", "\"5/6\"" },
        { "Inventory[?(@.Sku == 'Lives')].UpdatedAt", "\"2026-12-30\"" },
        { "ActiveChargeMeterEndTimeUtc", "\"2026-12-30T10:00:00.Z\"" },
        { "Inventory[?(@.Sku == 'Lives')].InfinityDuration", "\"1\"" },
        { "Inventory[?(@.Sku == 'Lives')].InfinityDuration", "\"00:00:00.5\"" },
        { "Inventory[?(@.Sku == 'Lives')].InfinityDuration", "\"1:00:00\"" },
        // Still running past the longest window that the game holds, however many it adds up.
        { "Inventory[?(@.Sku == 'Lives')]", LivesWindow("365.00:00:01", "2999-01-01T00:00:00Z") },
        { "Inventory[?(@.Sku == 'Lives')]", LivesWindow("400.00:00:00", "2026-01-01T00:00:00Z") },
        { "Inventory[?(@.Sku == 'Lives')].InfinityDuration", "\"10675199.02:48:05\"" },
        { "Inventory[?(@.Sku == 'PowerBlock-GapFill')].InfinityDuration", "\"10675199.02:48:05.4775807\"" },
    };

    const string Missing = "(missing)";

    static string LivesWindow(string duration, string start) =>
        $$"""{"Sku": "Lives", "Amount": 5, "PendingAmount": 0, "UpdatedAt": "2026-01-01T00:00:00Z", "InfinityDuration": "{{duration}}", "InfinityStartTime": "{{start}}"}""";
    const string Twice = "(twice) ";
    const string TwiceInOtherCase = "(twice, in other case) ";

    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_save_with_a_wrong_value_is_set_aside_and_never_written_over_its_backup(string path, string value)
    {
        using (var first = Start())
        {
            GameSession.Save.CurrentLevel = 18;
            GameSession.Save.ActiveLocation = "Harbor";
            GameSession.Save.UnlockedActiveLocationTags = ["Harbor_Sailboat"];
            GameSession.Save.PendingChests = [new() { ChestVoId = "Chest_Wood", Rewards = new() { ["Coins"] = 50 } }];
            GameSession.Save.GrantedTransactionIds.Add("t1");
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        }

        var damaged = WithValue(File.ReadAllText(SavePath), path, value);
        File.WriteAllText(SavePath, damaged);

        using var game = Start("Failed to read player.json");
        InventoryUtils.ApplyDeltaAndSave("Stars", 1);
        game.Step();

        Assert.Equal(damaged, File.ReadAllText(SavePath + ".damaged"));
        Assert.True(HeadlessHost.ShowsText("Backup restored"));
        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
        {
            var kept = JObject.Parse(File.ReadAllText(copy));
            Assert.Equal((18, "Harbor", "Harbor_Sailboat"), ((int)kept["CurrentLevel"]!, (string?)kept["ActiveLocation"], (string?)kept["UnlockedActiveLocationTags"]![0]));
            Assert.Equal(8, (long?)kept.SelectToken("Inventory[?(@.Sku == 'Stars')].Amount"));
            Assert.Equal(GameSession.Config.StartingCoins, (long?)kept.SelectToken("Inventory[?(@.Sku == 'Coins')].Amount"));
            Assert.Equal("t1", (string?)kept["GrantedTransactionIds"]!.Single());
        }
    }

    /// <summary>
    /// Every kind of value in every member of a save, as a hand or another writer may leave it: the check answers each
    /// with a verdict, and so never stops the game's start.
    /// </summary>
    [Fact]
    public void Any_value_in_any_member_is_judged_and_never_stops_the_start()
    {
        using (Start())
        {
            GameSession.Save.PendingChests = [new() { ChestVoId = "Chest_Wood", Rewards = new() { ["Coins"] = 50 }, InfinityBlock = "PowerBlock-Sweep" }];
            GameSession.Save.PlayerGameStats[PlayerSaveData.ScoreStat] = 120;
            GameSession.Save.GrantedTransactionIds.Add("t1");
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        }
        var text = File.ReadAllText(SavePath);
        using var game = Start();
        string[] values =
        [
            "null", "true", "false", "5.5", "-0.5", "1e400", "-1e400", "99999999999999999999", "-99999999999999999999", "2147483648",
            "\"\"", "\"text\"", "\"99999999999999999999\"", "\"10675200.00:00:00\"", "\"-10675200.00:00:00\"", "\"9999-12-31T23:59:59-14:00\"",
            "\"0001-01-01T00:00:00+14:00\"", "\"2026-13-45T99:99:99Z\"", "[]", "[null]", "[1]", "{}", "{\"a\":1}",
        ];

        var paths = JObject.Parse(text).DescendantsAndSelf().Where(token => token is not JProperty && token.Parent is not null).Select(token => token.Path).ToArray();
        Assert.Contains("PendingChests[0].Rewards.Coins", paths);
        var crashes = (from path in paths
                       from value in values
                       let failure = Record.Exception(() => SaveCheck.Judge(WithValue(text, path, value), GameSession.Config, out _))
                       where failure is not null
                       select $"{path} = {value}: {failure.GetType().Name} {failure.Message}").ToArray();
        Assert.Empty(crashes);
    }

    /// <summary>
    /// Values that the game can come to hold itself (from the server or the merge with it), or never reads back: a save
    /// that holds one is played on, and saved on, even when both copies hold it.
    /// </summary>
    public static TheoryData<string, string> HarmlessValues => new()
    {
        { "ActiveLocation", "\"\"" },
        { "Coins", "-5" },
        { "Revives", "-5" },
        { "ActiveGlobalLeaderboardSeasonEndTime", "-1" },
        // A location tag that only a newer configuration has: the stage is kept for when it comes.
        { "UnlockedActiveLocationTags", """["Meadow_NotYet"]""" },
        // The longest window that the game holds, and a longer one that has ended or has no more of it left: earlier
        // versions kept a server's window uncut.
        { "Inventory[?(@.Sku == 'Lives')].InfinityDuration", "\"365.00:00:00\"" },
        { "Inventory[?(@.Sku == 'Lives')].InfinityDuration", "\"400.00:00:00\"" },
        { "Inventory[?(@.Sku == 'Lives')]", LivesWindow("400.00:00:00", "2024-06-01T00:00:00Z") },
        { "Inventory[?(@.Sku == 'Lives')]", LivesWindow("400.00:00:00", "2025-01-01T00:00:00Z") },
        { "Inventory[?(@.Sku == 'Lives')]", LivesWindow("365.00:00:00", "2999-01-01T00:00:00Z") },
        // A total that the game can write, however large or small: no count of the game is read from it.
        { "PlayerGameStats", """{"Score": 1e300, "Red": 1.5e-30}""" },
        { "PlayerGameStats", """{"Score": 8e28}""" },
        { "PlayerGameStats", """{"Score": 120, "Red": 99999999999999999999}""" },
    };

    [Theory]
    [MemberData(nameof(HarmlessValues))]
    public void A_save_with_a_value_that_the_game_can_hold_or_never_reads_is_played_and_saved_on(string path, string value)
    {
        SaveSevenStars();
        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
        {
            var save = JObject.Parse(File.ReadAllText(copy));
            save.SelectToken(path)!.Replace(JToken.Parse(value));
            File.WriteAllText(copy, save.ToString());
        }

        using var game = Start();
        InventoryUtils.ApplyDeltaAndSave("Stars", 1);
        game.Step();

        var kept = JObject.Parse(File.ReadAllText(SavePath));
        Assert.Equal(8, (long?)kept.SelectToken("Inventory[?(@.Sku == 'Stars')].Amount"));
        Assert.NotNull(GameSession.Config.CMS_Config.GetVo<LocationVO>((string)kept["ActiveLocation"]!));
        Assert.False(File.Exists(SavePath + ".damaged"));
    }

    /// <summary>A text is read as the text that is written, even one that looks like a date.</summary>
    [Theory]
    [InlineData("ActiveGlobalLeaderboardSeasonId", "2026-01-05T12:00:00+02:00")]
    [InlineData("ActiveGlobalLeaderboardSeasonId", "2026-01-05T12:00:00Z")]
    [InlineData("PlayerName", "2026-01-05T12:00:00.1234567-03:30")]
    [InlineData("GrantedTransactionIds", "2026-01-05T12:00:00")]
    public void A_text_that_looks_like_a_date_is_kept_as_written(string path, string text)
    {
        SaveSevenStars();
        var value = path == "GrantedTransactionIds" ? $"[{JsonConvert.ToString(text)}]" : JsonConvert.ToString(text);
        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
            File.WriteAllText(copy, WithValue(File.ReadAllText(copy), path, value));

        using var game = Start();
        GameEngine.GetService<PlayerManager>().SavePlayerDataNow();

        var kept = JToken.ReadFrom(new JsonTextReader(new StringReader(File.ReadAllText(SavePath))) { DateParseHandling = DateParseHandling.None }).SelectToken(path)!;
        Assert.Equal(text, (string?)(kept is JArray ids ? ids.Single() : kept));
        Assert.False(HeadlessHost.ShowsText("Backup restored"));
    }

    /// <summary>
    /// A date written with an offset, as another writer may leave it, is the instant that it writes, whatever the
    /// machine's time zone: read as the machine's own time, it would lie hours off and run the clocks of lives and tasks by as much.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5 * 60)]
    [InlineData(-210)]
    public void A_date_with_an_offset_reads_as_its_instant_in_any_time_zone(int offsetMinutes)
    {
        DateTime then;
        using (Start())
        {
            GameEngine.GetService<ChargeMeterManager>().StartNewTask("ChargeMeterGrp_1_q1");
            GameSession.Save.ActiveChargeMeterProgress = 5;
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
            then = Time.UtcNow;
        }
        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
        {
            var save = (JObject)JToken.ReadFrom(new JsonTextReader(new StringReader(File.ReadAllText(copy))) { DateParseHandling = DateParseHandling.None });
            var lives = save.SelectToken("Inventory[?(@.Sku == 'Lives')]")!;
            (lives["Amount"], lives["UpdatedAt"]) = (3, WithOffset(then.AddMinutes(-1)));
            save["ActiveChargeMeterEndTimeUtc"] = WithOffset(then.AddHours(1));
            File.WriteAllText(copy, save.ToString(Newtonsoft.Json.Formatting.None));
        }

        var zone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            Environment.SetEnvironmentVariable("TZ", "Etc/GMT+12");
            TimeZoneInfo.ClearCachedData();
            Assert.Equal(TimeSpan.FromHours(-12), TimeZoneInfo.Local.BaseUtcOffset);

            using var game = Start();

            var meter = GameEngine.GetService<ChargeMeterManager>();
            Assert.Equal(3, InventoryUtils.GetAmount("Lives"));
            Assert.Equal(("ChargeMeterGrp_1_q1", 5), (meter.ActiveChargeMeterVoId, meter.ActiveChargeMeterProgress));
            Assert.InRange(meter.RemainingTime, TimeSpan.FromMinutes(59), TimeSpan.FromHours(1));
            Assert.False(HeadlessHost.ShowsText("Backup restored"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }

        string WithOffset(DateTime utc) =>
            new DateTimeOffset(utc, TimeSpan.Zero).ToOffset(TimeSpan.FromMinutes(offsetMinutes)).ToString("yyyy-MM-ddTHH:mm:ss.FFFFFFFzzz", System.Globalization.CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData("Coins", 99_999_999)]
    [InlineData("Lives", 500)]
    [InlineData("Booster-AddBlock", 5_000)]
    public void An_amount_beyond_its_cap_is_read_as_the_cap_and_saved_so(string sku, long amount)
    {
        SaveSevenStars();
        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
            File.WriteAllText(copy, WithValue(File.ReadAllText(copy), $"Inventory[?(@.Sku == '{sku}')].Amount", $"{amount}"));

        using var game = Start();
        InventoryUtils.ApplyDeltaAndSave("Stars", 1);
        game.Step();

        var cap = GameSession.Inventory.GetVoFromSku(sku)!.Max;
        Assert.Equal((cap, 8), (InventoryUtils.GetAmount(sku), InventoryUtils.Stars));
        Assert.Equal(cap, (long?)JObject.Parse(File.ReadAllText(SavePath)).SelectToken($"Inventory[?(@.Sku == '{sku}')].Amount"));
        Assert.Contains(game.Log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains(sku, StringComparison.Ordinal));
        Assert.False(HeadlessHost.ShowsText("Backup restored"));
    }

    [Fact]
    public void What_the_game_mends_on_reading_is_written_back_at_once()
    {
        DateTime then;
        using (Start())
        {
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
            then = Time.UtcNow;
        }
        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
        {
            var save = JObject.Parse(File.ReadAllText(copy));
            save.SelectToken("Inventory[?(@.Sku == 'Lives')]")!["Amount"] = 3;
            save.SelectToken("Inventory[?(@.Sku == 'Lives')]")!["UpdatedAt"] = "2999-01-01T00:00:00Z";
            save.SelectToken("Inventory[?(@.Sku == 'PowerBlock-GapFill')]")!["InfinityDuration"] = "01:00:00";
            save.SelectToken("Inventory[?(@.Sku == 'PowerBlock-GapFill')]")!["InfinityStartTime"] = "2999-01-01T00:00:00Z";
            save.SelectToken("Inventory[?(@.Sku == 'Coins')]")!["InfinityDuration"] = "01:00:00";
            save.SelectToken("Inventory[?(@.Sku == 'Coins')]")!["InfinityStartTime"] = then;
            (save["ActiveChargeMeterVoId"], save["ActiveChargeMeterProgress"], save["ActiveChargeMeterEndTimeUtc"]) = ("ChargeMeterGrp_1_q1", 1_000_000, "9999-12-31T00:00:00Z");
            File.WriteAllText(copy, save.ToString());
        }

        using var game = Start();
        game.Step();
        var started = Time.UtcNow.AddSeconds(-Time.Elapsed);

        // Only the start has written the file: what it holds is what the game read, as the game shows it.
        var kept = JsonConvert.DeserializeObject<PlayerSaveData>(File.ReadAllText(SavePath))!;
        var (lives, gapFill, coins) = (Row("Lives"), Row("PowerBlock-GapFill"), Row("Coins"));
        Assert.InRange(lives.UpdatedAt, started, Time.UtcNow);
        Assert.InRange(gapFill.InfinityStartTime + gapFill.InfinityDuration, started, Time.UtcNow + InventoryItemEntry.LongestInfinity);
        Assert.Equal(12, kept.ActiveChargeMeterProgress);
        Assert.InRange(kept.ActiveChargeMeterEndTimeUtc, started, Time.UtcNow.AddHours(3));
        Assert.Equal((TimeSpan.Zero, GameSession.Config.StartingCoins), (coins.InfinityDuration, InventoryUtils.Coins));
        Assert.True(HeadlessHost.ShowsText("12/12"));

        InventoryItemSaveData Row(string sku) => kept.Inventory.Single(row => row.Sku == sku);
    }

    /// <summary>A clock set back since the task began, or a hand in the file, puts a deadline further off than the game ever sets one.</summary>
    [Theory]
    [InlineData(1_000_000, 1, 12, 1)]
    [InlineData(5, 27, 5, 3)]
    [InlineData(12, 3, 12, 3)]
    public void A_charge_meter_task_is_read_within_its_target_and_its_window(int progress, int hoursLeft, int readProgress, int readHoursLeft)
    {
        using (Start())
        {
            GameEngine.GetService<ChargeMeterManager>().StartNewTask("ChargeMeterGrp_1_q1");
            (GameSession.Save.ActiveChargeMeterProgress, GameSession.Save.ActiveChargeMeterEndTimeUtc) = (progress, Time.UtcNow.AddHours(hoursLeft));
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        }
        File.Copy(SavePath, SafeFile.BackupPath(SavePath), overwrite: true);

        using var game = Start();

        var meter = GameEngine.GetService<ChargeMeterManager>();
        Assert.Equal(("ChargeMeterGrp_1_q1", readProgress), (meter.ActiveChargeMeterVoId, meter.ActiveChargeMeterProgress));
        Assert.InRange(meter.RemainingTime, TimeSpan.FromHours(readHoursLeft) - TimeSpan.FromSeconds(10), TimeSpan.FromHours(readHoursLeft));
        Assert.True(HeadlessHost.ShowsText($"{readProgress}/12"));
        Assert.False(HeadlessHost.ShowsText("Backup restored"));
    }

    /// <summary>An unknown task is treated as an unknown location is: the backup first, and without one what a new record would start.</summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("")]
    [InlineData("ChargeMeterGrp_1")]
    public void A_charge_meter_task_of_no_row_gives_way_to_the_backup_and_else_a_first_task_starts(string task)
    {
        using (var first = Start())
        {
            GameEngine.GetService<ChargeMeterManager>().StartNewTask("ChargeMeterGrp_2_q2");
            GameSession.Save.ActiveChargeMeterProgress = 5;
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
            first.Step();
            GameEngine.GetService<PlayerManager>().SavePlayerDataNow();
        }
        var damaged = WithValue(File.ReadAllText(SavePath), "ActiveChargeMeterVoId", JsonConvert.ToString(task));
        File.WriteAllText(SavePath, damaged);

        using (Start())
        {
            var meter = GameEngine.GetService<ChargeMeterManager>();
            Assert.Equal(("ChargeMeterGrp_2_q2", 5, 7L), (meter.ActiveChargeMeterVoId, meter.ActiveChargeMeterProgress, InventoryUtils.Stars));
            Assert.True(HeadlessHost.ShowsText("Backup restored"));
            Assert.Equal(damaged, File.ReadAllText(SavePath + ".damaged"));
        }

        // As a new record's task, which has run out: the first task of a group other than its own, whatever the dice say.
        for (var seed = 1; seed <= 8; seed++)
        {
            File.WriteAllText(SavePath, damaged);
            File.WriteAllText(SafeFile.BackupPath(SavePath), "spoilt");
            using (Start(seed, "Failed to read player.json.bak"))
            {
                var meter = GameEngine.GetService<ChargeMeterManager>();
                Assert.Equal((1, 0, 7L), (meter.CurrentTask!.TaskVo.Order, meter.ActiveChargeMeterProgress, InventoryUtils.Stars));
                Assert.NotEqual(GameSession.Config.CMS_Config.GetVo<ChargeMeterTasksVO>(PlayerSaveData.FirstChargeMeterTask)!.GroupId, meter.CurrentTask.TaskVo.GroupId);
                Assert.InRange(meter.RemainingTime, TimeSpan.FromHours(3) - TimeSpan.FromSeconds(10), TimeSpan.FromHours(3));
            }
        }
    }

    [Theory]
    [InlineData("CurrentLevel", 0, 7)]
    [InlineData("Inventory", 18, 0)]
    public void Without_a_readable_backup_a_save_that_lacks_a_member_keeps_the_empty_records_value_for_it(string member, int level, long stars)
    {
        using (Start())
        {
            GameSession.Save.CurrentLevel = 18;
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        }
        File.WriteAllText(SavePath, WithValue(File.ReadAllText(SavePath), member, Missing));
        File.WriteAllText(SafeFile.BackupPath(SavePath), "spoilt");

        using var game = Start("Failed to read player.json.bak");

        Assert.Equal((level, stars), (GameSession.Save.CurrentLevel, InventoryUtils.Stars));
        Assert.False(HeadlessHost.ShowsText("A fresh start"));
    }

    [Fact]
    public void A_place_that_only_another_configuration_knows_costs_the_location_and_nothing_else()
    {
        using (Start())
        {
            GameSession.Save.CurrentLevel = 18;
            InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        }

        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
        {
            var save = JObject.Parse(File.ReadAllText(copy));
            save["ActiveLocation"] = "Desert";
            File.WriteAllText(copy, save.ToString());
        }

        using var game = Start();

        Assert.False(HeadlessHost.ShowsText("A fresh start"));
        Assert.True(HeadlessHost.ShowsText("Place not found"));
        Assert.Equal((18, 7L), (GameSession.Save.CurrentLevel, InventoryUtils.Stars));
        Assert.Equal(GameSession.Config.StartingLocation, GameSession.Save.ActiveLocation);
    }

    [Fact]
    public void A_save_from_before_the_record_of_granted_purchases_loads()
    {
        SaveSevenStars();
        foreach (var copy in new[] { SavePath, SafeFile.BackupPath(SavePath) })
            File.WriteAllText(copy, WithValue(File.ReadAllText(copy), "GrantedTransactionIds", Missing));

        using var game = Start();
        InventoryUtils.ApplyDeltaAndSave("Stars", 1);
        game.Step();

        Assert.Equal(8, InventoryUtils.Stars);
        Assert.Equal("[]", JObject.Parse(File.ReadAllText(SavePath))["GrantedTransactionIds"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void With_neither_copy_readable_the_player_is_told_and_starts_afresh()
    {
        SaveSevenStars();
        File.WriteAllText(SavePath, "spoilt");
        File.WriteAllText(SafeFile.BackupPath(SavePath), "spoilt");

        using var game = Start("Failed to read player.json");

        Assert.True(HeadlessHost.ShowsText("A fresh start"));
        Assert.Equal((0, GameSession.Config.StartingCoins), (InventoryUtils.Stars, InventoryUtils.Coins));
        game.Click("OK");
        game.StepUntil(() => !HeadlessHost.IsShown<PlayerNotice>());
    }

    [Fact]
    public void A_folder_that_takes_no_writes_is_told_once_and_logged_once_for_each_file_and_a_level_still_opens()
    {
        using var readOnly = FileSteps.Failing(new UnauthorizedAccessException("Read-only."));
        using var game = Start("Could not write");

        game.Click("OK");
        game.Click("Level 1");
        game.Click("Play");
        game.WaitFor<ShapeComponent>();
        game.StepSeconds(2);

        var failed = FailedFiles(game);
        Assert.Equal(game.Log.Count(entry => entry.Kind == LogKind.Error), failed.Length);
        Assert.Equal(failed.Distinct(), failed);
        Assert.Contains(SavePath, failed);
        Assert.False(HeadlessHost.IsShown<PlayerNotice>());
    }

    /// <summary>
    /// A save that cannot be written, and one that its own check refuses to write, are each told once in a start of the
    /// game; another file's failure is not told, nor does its line in the log stand for the save's.
    /// </summary>
    [Fact]
    public void Only_a_failed_save_is_told_and_once_for_each_start_of_the_game()
    {
        using var game = Start("Could not write", "The game was not saved");
        var level = folder.File(Path.Join("Levels", "5.json"));
        Directory.CreateDirectory(level);
        Assert.False(SafeFile.TryWrite(level, "{}"));
        game.Step();
        Assert.False(HeadlessHost.IsShown<PlayerNotice>(), "A level file's failure was told as the save's.");

        // In a start of its own each: a write that fails later in the start, one that fails with the start's own write,
        // and one that the save's check refuses on a sound disk.
        foreach (var (failsAtStart, isRefused) in new[] { (false, false), (true, false), (false, true) })
        {
            var diskIsFull = !isRefused;
            using (failsAtStart ? FileSteps.Failing(new IOException("The disk is full.")) : null)
            {
                GameEngine.Instance.ReloadGame();
                game.Boot();
                game.Step();
            }
            var written = File.ReadAllText(SavePath);
            if (isRefused)
                GameSession.Save.PendingChests = [new() { ChestVoId = "Chest_Wood", Rewards = new() { ["Coins"] = -1 } }];
            if (!failsAtStart)
                SaveStars(2, diskIsFull);

            var scenario = new { failsAtStart, isRefused };
            Assert.False(GameEngine.GetService<PlayerManager>().IsSaved);
            Assert.Equal(written, File.ReadAllText(SavePath));
            Assert.True(HeadlessHost.ShowsText("Cannot save"), $"The save's own failure was not told: {scenario}.");
            Assert.Equal(isRefused, HeadlessHost.AllShown<Label>().Any(label => label.Text.StartsWith(SaveFile.NotAddingUp, StringComparison.Ordinal)));
            game.Click("OK");
            game.StepUntil(() => !HeadlessHost.IsShown<PlayerNotice>());

            SaveStars(1, diskIsFull);
            Assert.False(HeadlessHost.IsShown<PlayerNotice>(), $"A second failure in the same start was told: {scenario}.");
        }

        // Each file's first failed write of the run, and no other.
        var failed = FailedFiles(game);
        Assert.Equal(failed.Distinct(), failed);
        Assert.Equal([level, SavePath], failed.Intersect([level, SavePath]));

        void SaveStars(long stars, bool diskIsFull)
        {
            using (diskIsFull ? FileSteps.Failing(new IOException("The disk is full.")) : null)
            {
                InventoryUtils.ApplyDeltaAndSave("Stars", stars);
                game.Step();
            }
        }
    }

    /// <summary>The player hears of the first failure alone, but the log keeps the first line of each kind: a full disk says nothing of what does not add up.</summary>
    [Fact]
    public void A_save_refused_after_a_failed_write_is_still_logged_once()
    {
        using var game = Start("Could not write", "The game was not saved");
        using (FileSteps.Failing(new IOException("The disk is full.")))
        {
            InventoryUtils.ApplyDeltaAndSave("Stars", 1);
            game.Step();
        }
        Assert.True(HeadlessHost.ShowsText("Cannot save"));
        game.Click("OK");
        game.StepUntil(() => !HeadlessHost.IsShown<PlayerNotice>());

        GameSession.Save.PendingChests = [new() { ChestVoId = "Chest_Wood", Rewards = new() { ["Coins"] = -1 } }];
        for (var save = 0; save < 2; save++)
        {
            InventoryUtils.ApplyDeltaAndSave("Stars", 1);
            game.Step();
        }

        Assert.Single(game.Log, entry => entry.Kind == LogKind.Error && entry.Message.Contains("The game was not saved", StringComparison.Ordinal));
        Assert.False(HeadlessHost.IsShown<PlayerNotice>());
        Assert.False(GameEngine.GetService<PlayerManager>().IsSaved);
    }

    [Fact]
    public void A_reset_is_not_undone_by_the_next_save()
    {
        SaveSevenStars();
        using (Start())
        {
            GameEngine.GetService<PlayerManager>().ForceResetPlayerData();
            InventoryUtils.ApplyDeltaAndSave("Stars", 1);
        }

        using var game = Start();
        Assert.Equal(1, InventoryUtils.Stars);
    }

    /// <summary>The files whose failed write is in the log, in the order of their lines.</summary>
    static string[] FailedFiles(GameSession game)
    {
        const string Failed = "Could not write ";
        return [.. game.Log.Select(entry => entry.Message).Where(line => line.StartsWith(Failed, StringComparison.Ordinal)).Select(line => line[Failed.Length..line.IndexOf(": ", StringComparison.Ordinal)])];
    }

    /// <summary>
    /// The save with the value at <paramref name="path"/> replaced, left out, or followed by a second of its name, in its
    /// case or in lower case. A value
    /// goes in as it is written, digit for digit, and the rest of the text keeps its digits: parsed as a double on the
    /// way, 4.9999999999999999 would come out as 5.0.
    /// </summary>
    static string WithValue(string text, string path, string value)
    {
        const string Written = "(written)";
        var save = (JObject)JToken.ReadFrom(new JsonTextReader(new StringReader(text)) { FloatParseHandling = FloatParseHandling.Decimal });
        var token = save.SelectToken(path)!;
        var twice = new[] { Twice, TwiceInOtherCase }.FirstOrDefault(prefix => value.StartsWith(prefix, StringComparison.Ordinal));
        if (value == Missing)
            (token.Parent is JProperty member ? member : token).Remove();
        else if (twice is not null)
            ((JProperty)token.Parent!).AddAfterSelf(new JProperty("twice", JToken.Parse(value[twice.Length..])));
        else
            token.Replace(Written);

        // JSON that the reader takes, but that no object model can hold: a member twice.
        var name = twice is null ? "" : ((JProperty)token.Parent!).Name;
        if (twice == TwiceInOtherCase)
            name = name.ToLowerInvariant();
        return save.ToString().Replace("\"twice\"", $"\"{name}\"", StringComparison.Ordinal).Replace($"\"{Written}\"", value, StringComparison.Ordinal);
    }

    GameSession Start(params string[] expectedErrors) => Start(seed: 1, expectedErrors);

    GameSession Start(int seed, params string[] expectedErrors)
    {
        var game = new GameSession(folder.Path, boots: false, seed: seed);
        Array.ForEach(expectedErrors, game.Expect);
        try
        {
            game.Boot();
        }
        catch
        {
            // A boot that fails must not leave its game running under the next test.
            game.Dispose();
            throw;
        }
        return game;
    }

    void SaveSevenStars()
    {
        using var game = Start();
        InventoryUtils.ApplyDeltaAndSave("Stars", 7);
    }
}
