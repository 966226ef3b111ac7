/*
 * Boots game sessions over one temporary folder and follows which configuration they end up using:
 * the built-in one, the copy stored in the folder or one downloaded from a loopback server. Tests
 * edit the built-in JSON, plant the result as the stored copy or the server's answer, then call
 * Start, Boot and, for a download, Refresh. The version setting usually tells which document won.
 * Start replaces the session but keeps the folder, so a second Start acts as a restart that finds
 * what the first one saved.
 */
using Newtonsoft.Json.Linq;
using Quenbry.Offline;

namespace Quenbry.Tests.Config;

/// <summary>Against a real HTTP server, which holds the configuration files only.</summary>
public sealed class GameConfigServiceTests : IDisposable
{
    static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "game_config.json"));

    readonly TempFolder folder = new();
    readonly LoopbackServer server = new();
    GameSession? game;

    static string Version => GameSession.Config.CMS_Config.GetSettings<string>("CMSVersion")!;

    string StoredCopy => folder.File("game_config.json");

    string SavePath => folder.File("player.json");

    public static TheoryData<string> BadAnswers => ["404", "garbage", "{}", "null row", "no items", "no coins", "cut off", "time-out"];

    public void Dispose()
    {
        game?.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_newer_configuration_is_downloaded_and_kept()
    {
        var newer = Document("1.10.0");
        server.Answer = _ => Reply.Ok(newer);
        Start().Boot();
        Assert.Equal("1.0.0", Version);

        Refresh(latest: "1.10.0");
        Assert.Equal(newer, File.ReadAllText(StoredCopy));

        // The restart takes 1.10.0 from the stored copy: the single request recorded over both
        // sessions shows that it was not fetched again.
        Start().Boot();
        Assert.Equal(("1.10.0", "1.10.0"), (Version, Preferences.GetString("CMS_VERSION")));
        Assert.Equal("/cms/quenbry-config-1-10-0.json", Assert.Single(server.Requests).Path);
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_download_falls_back_on_the_untouched_stored_copy(string answer)
    {
        // 1.4.2 lies between the built-in 1.0.0 and the offered 1.5.0, so the version at the end
        // tells the three apart.
        var stored = Document("1.4.2");
        File.WriteAllText(StoredCopy, stored);
        // The edited documents carry 1.5.0, so accepting one would show in the version. The 404
        // even has a whole valid body, which its status must overrule. Garbage and {} are sent as
        // they stand.
        server.Answer = _ => answer switch
        {
            "404" => Reply.Status(404, Document("1.5.0")),
            "null row" => Reply.Ok(Document("1.5.0", document => ((JArray)document["ChestVO"]!).Add(JValue.CreateNull()))),
            "no items" => Reply.Ok(Document("1.5.0", document => document.Remove("InventoryItemVO"))),
            "no coins" => Reply.Ok(Document("1.5.0", document => document.SelectToken("InventoryItemVO[?(@.Id == 'Coins')]")!.Remove())),
            "cut off" => Reply.CutOff(Document("1.5.0")),
            "time-out" => Reply.Stall,
            _ => Reply.Ok(answer),
        };
        var session = Start();
        session.Boot();
        session.Expect("Unable to");

        Refresh(latest: "1.5.0");

        Assert.Single(server.Requests);
        Assert.True(session.HasLogged("Unable to"));
        Assert.Equal(("1.4.2", "1.4.2"), (Version, Preferences.GetString("CMS_VERSION")));
        Assert.Equal(stored, File.ReadAllText(StoredCopy));
    }

    [Theory]
    [InlineData("1.0.0", "1-0-0")]
    [InlineData("0.99.99", "0-99-99")]
    [InlineData("1.5", "1-0-0")]
    [InlineData("2.0.x", "1-0-0")]
    [InlineData("9.9.9/../../secret", "1-0-0")]
    [InlineData("99999999999.0.0", "1-0-0")]
    public void An_older_or_malformed_version_starts_no_download_and_stays_out_of_the_address(string latest, string inAddress)
    {
        Start().Boot();
        Refresh(latest);

        // 0.99.99 is well formed and gets into the address, but is older than 1.0.0 and so is not
        // fetched. A missing part, a letter, extra path text or a number too large for an int
        // leaves 1-0-0 there.
        Assert.Empty(server.Requests);
        Assert.EndsWith($"/cms/quenbry-config-{inAddress}.json", GameEngine.GetService<GameConfigService>().ConfigURL);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a leading zero")]
    [InlineData("a comment")]
    [InlineData("a sheet twice")]
    [InlineData("a sheet twice in another case")]
    public void A_damaged_stored_copy_gives_way_to_the_built_in_one(string damage)
    {
        var stored = Document("1.4.2");
        // The regex turns the first level number, say 5, into 05, which JSON forbids; the braces
        // in ${1} keep the 0 after it from being read as part of the group number. Insert(1) puts
        // the extra sheet just inside the opening brace.
        File.WriteAllText(StoredCopy, damage switch
        {
            "cut short" => stored[..500],
            "a leading zero" => new System.Text.RegularExpressions.Regex(@"(""Level"": )(\d)").Replace(stored, "${1}0$2", 1),
            "a comment" => "/* by hand */ " + stored,
            "a sheet twice" => stored.Insert(1, "\"ChestVO\": [],"),
            // The same rows again, so that only the name's case is at fault.
            _ => Document("1.4.2", document => document["chestVO"] = document["ChestVO"]!.DeepClone()),
        });
        var session = Start();
        session.Expect("Unable to load config from the stored copy");
        session.Boot();

        Assert.Equal("1.0.0", Version);
    }

    /// <summary>The last row of each sheet of the built-in configuration, the settings among them.</summary>
    public static TheoryData<string, string?> LastRowOfEachSheet
    {
        get
        {
            var rows = new TheoryData<string, string?>();
            foreach (var sheet in JObject.Parse(Shipped).Properties())
                rows.Add(sheet.Name, (string?)sheet.Value.Last!["Id"]);
            return rows;
        }
    }

    /// <summary>
    /// Rows that the save, the lobby or a level refers to, and a setting that the game reads; a null id empties the
    /// whole sheet.
    /// </summary>
    [Theory]
    [MemberData(nameof(LastRowOfEachSheet))]
    [InlineData("AssetManifestVO", "Location_Meadow")]
    [InlineData("BlockVO", "Ice")]
    [InlineData("ShapeVO", "Line5")]
    [InlineData("SettingsVO", "LevelsToCache")]
    [InlineData("AudioManifestVO", null)]
    [InlineData("LocationVO", "Harbor")]
    [InlineData("InventoryItemVO", "Booster-AddBlock")]
    [InlineData("InventoryItemVO", "PowerBlock-Sweep")]
    [InlineData("LocationUnlockVO", "Harbor_Sailboat")]
    [InlineData("LocationUnlockVO", null)]
    [InlineData("ChestVO", "Chest_Silver")]
    [InlineData("ChestVO", null)]
    [InlineData("ChargeMeterGroupsVO", "ChargeMeterGrp_3")]
    [InlineData("ChargeMeterTasksVO", "ChargeMeterGrp_1_q2")]
    [InlineData("ChargeMeterTasksVO", null)]
    [InlineData("StoreProductVO", "lives_3")]
    [InlineData("StoreProductVO", null)]
    [InlineData("StoreBundleVO", "royal_chest_2")]
    [InlineData("PlayerStatsVO", "Ice")]
    [InlineData("PlayerStatsVO", null)]
    public void A_stored_copy_without_a_row_of_the_built_in_one_is_damaged_and_costs_the_save_nothing(string sheet, string? id)
    {
        // This session ends before its files are edited. Start disposes it once more through the
        // game field, so GameSession.Dispose must bear a second call.
        using (var first = Start())
        {
            first.Boot();
            GameSession.Save.ActiveLocation = "Harbor";
            GameSession.Save.UnlockedActiveLocationTags = ["Harbor_Sailboat"];
            // The delta is worked out from the present amount, so 42 is reached whatever the
            // session starts with: from 3 it would be 39.
            GameSession.Inventory.ApplyDelta("Booster-AddBlock", 42 - GameSession.Inventory.GetAmount("Booster-AddBlock"));
            GameSession.Inventory.ApplyDelta("PowerBlock-Sweep", 42 - GameSession.Inventory.GetAmount("PowerBlock-Sweep"));
            GameEngine.GetService<PlayerManager>().SavePlayerData();
        }

        // An item that only some other configuration lists.
        var save = JObject.Parse(File.ReadAllText(SavePath));
        ((JArray)save["Inventory"]!).Add(JObject.FromObject(new InventoryItemSaveData { Sku = "Marbles", Amount = 3 }));
        // This exact text is compared with the file after the next boot, so loading must not
        // rewrite the save in another form.
        var saved = save.ToString(Newtonsoft.Json.Formatting.None);
        File.WriteAllText(SavePath, saved);
        // The damaged copy has the built-in version number, so the version cannot show which one
        // is used; the sheet's row count does that below.
        File.WriteAllText(StoredCopy, Document("1.0.0", document =>
        {
            if (id is null)
                document[sheet] = new JArray();
            else
                document.SelectToken($"{sheet}[?(@.Id == '{id}')]")!.Remove();
        }));
        var session = Start();
        session.Expect("Unable to load config from the stored copy");
        session.Boot();

        Assert.True(session.HasLogged("Unable to load config from the stored copy"));
        Assert.Equal(JObject.Parse(Shipped)[sheet]!.Count(), ((Array)typeof(CMSConfig).GetField(sheet)!.GetValue(GameSession.Config.CMS_Config)!).Length);
        session.WaitForWipe();
        Assert.Equal(("Harbor", 42, 42), (GameSession.Save.ActiveLocation, GameSession.Inventory.GetAmount("Booster-AddBlock"), GameSession.Inventory.GetAmount("PowerBlock-Sweep")));
        Assert.Equal(saved, File.ReadAllText(SavePath));
        // An explicit save must still write out the Marbles, although the configuration in use
        // does not list them.
        GameEngine.GetService<PlayerManager>().SavePlayerData();
        Assert.Contains("""{"Sku":"Marbles","Amount":3,""", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// Parses the built-in text afresh, so edits do not leak into other documents. The version is
    /// set before the edit runs, because an edit may remove that very row, and First would then
    /// throw.
    /// </summary>
    static string Document(string version, Action<JObject>? edit = null)
    {
        var document = JObject.Parse(Shipped);
        document["SettingsVO"]!.First(row => (string?)row["Id"] == "CMSVersion")["Value"] = version;
        edit?.Invoke(document);
        return document.ToString();
    }

    /// <summary>
    /// Does not boot the session, so a test can still register expected messages before Boot reads
    /// the stored copy.
    /// </summary>
    GameSession Start()
    {
        game?.Dispose();
        var options = OfflineServices.CreateOptions() with { BuildInfo = new BuildInfo { baseCmsUrl = server.Url + "cms/" } };
        return game = new GameSession(folder.Path, options, server.Network, boots: false);
    }

    /// <summary>
    /// Needs a started session. The latest version is set before LoadGameConfig runs, since the
    /// decision to download depends on it.
    /// </summary>
    void Refresh(string latest)
    {
        PlayerManager.LatestConfigVersion = latest;
        game!.Run(GameEngine.GetService<GameConfigService>().LoadGameConfig(GameConfigService.CMS_LOAD_DEFAULT));
    }
}
