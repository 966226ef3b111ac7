/*
 * Checks what becomes of the player's account and progress when sign-in fails, when the server
 * hands out a new user, and when the preferences file has lost the account. Each session.Start is
 * one start of the game, and local files carry over between the starts of a test. On sets the
 * server's reply to a route and has to come before the start that should meet it. The strings
 * given to Start are log messages that the run is prepared for, and not all of them need to occur.
 * The last test uses no such server and runs offline sessions on its own folder.
 */
using Newtonsoft.Json.Linq;

namespace Quenbry.Tests.Player;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// A null reply means that the server is stopped altogether. The 500 carries a valid sign-in
    /// for another user, so the status alone must be enough to turn it down.
    /// </summary>
    static readonly Dictionary<string, Reply?> Mishaps = new()
    {
        ["refused"] = null,
        ["500"] = Reply.Status(500, ServerSession.SignIn("other")),
        ["empty"] = Reply.Ok(""),
        ["garbage"] = Reply.Ok("}{"),
        ["no user"] = Reply.Ok("""{"user":null,"configData":{}}"""),
        ["stall"] = Reply.Stall,
    };

    readonly ServerSession session = new();

    /// <summary>
    /// Only the names go to xUnit as test data; the test looks the reply up by name.
    /// </summary>
    public static TheoryData<string> MishapNames => [.. Mishaps.Keys];

    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    public void Dispose() => session.Dispose();

    [Theory]
    [MemberData(nameof(MishapNames))]
    public void A_failed_sign_in_plays_on_from_the_local_save(string mishap)
    {
        // This first start succeeds and creates the account and the save that the second one must
        // fall back on.
        session.Start();
        InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        if (Mishaps[mishap] is { } reply)
            session.On("GET /user/", reply);
        else
            session.Server.Stop();

        var game = session.Start("Failed to load user", "Failed to parse", "Failed to register PN Token");

        Assert.True(game.HasLogged("Failed to load user"));
        // The id comes from the local files, while the session token stays empty because no
        // sign-in went through.
        Assert.Equal((ServerSession.UserId, "", 7), (Player.UserId, Player.SessionToken, InventoryUtils.Stars));
        // The start must be over at least a second before the gateway's own timeout, so with a
        // stalled server it cannot simply wait for the request to fail.
        Assert.InRange(Time.Elapsed, 0, GatewayManager.RequestTimeout.TotalSeconds - 1);
    }

    [Fact]
    public void Without_an_account_the_game_plays_on_and_asks_again_at_the_next_start()
    {
        // An empty object passes the gateway as a success, but it names no user, so the account is
        // still not made.
        session.On("POST /user?", Reply.Ok("{}"));
        session.Start("Failed to create a new user", "Failed to register PN Token");
        InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        Assert.Equal(("", "Guest"), (Player.UserId, Player.PlayerName));

        session.On("POST /user?", Reply.Ok(ServerSession.SignIn(more: ""","level":1""")));
        session.Start();

        // Level 1 in the reply leaves CurrentLevel at 0, though the next test takes level 7 over
        // as 7, so the two are not simply one apart. The stars earned without an account remain.
        Assert.Equal((ServerSession.UserId, 0, 7), (Player.UserId, Player.Data.CurrentLevel, InventoryUtils.Stars));
    }

    [Fact]
    public void An_unknown_user_is_replaced_and_the_further_progress_of_both_is_kept()
    {
        session.Start();
        var locations = GameSession.Config.CMS_Config.LocationVO;
        InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        session.On("GET /user/", Reply.Status(404, """{"statusCode":404}"""));
        // The new user is ahead in coins and level but behind in stars, 2 against the local 7, so
        // the merge has to choose item by item. The entry without a sku must do no harm, and the
        // slash in the id tests the escaping.
        session.On("POST /user?", Reply.Ok(ServerSession.SignIn("new/id", $$"""
            ,"level":7,"activeLocation":"{{locations[1].Id}}","unlockedActiveLocationTags":["built"],
            "inventory":[{"sku":"Coins","amount":5000},{"sku":"Stars","amount":2},{"amount":1}]
            """)));

        session.Start("Failed to load user", "Unable to download level");
        // This ordinary load reports level 30, yet 7 is expected below: a known user's progress is
        // not merged from the server.
        session.On("GET /user/", Reply.Ok(ServerSession.SignIn("new/id", ""","level":30""")));
        session.Start("Unable to download level");

        // The request for a new user still tells the server the old id.
        Assert.Contains(ServerSession.UserId, session.RequestsTo("POST /user?")[^1].Body);
        Assert.Single(session.RequestsTo("GET /user/new%2Fid?"));
        Assert.Equal((7, locations[1].Id, "built"), (Player.Data.CurrentLevel, Player.Data.ActiveLocation, Player.Data.UnlockedActiveLocationTags.Single()));
        Assert.Equal((5000, 7), (InventoryUtils.Coins, InventoryUtils.Stars));
    }

    [Fact]
    public void A_new_users_amounts_beyond_their_caps_are_read_as_the_caps()
    {
        session.On("POST /user?", Reply.Ok(ServerSession.SignIn(more: """
            ,"inventory":[{"sku":"Coins","amount":99999999},{"sku":"Lives","amount":500},{"sku":"Booster-AddBlock","amount":5000}]
            """)));

        session.Start();

        Assert.Equal((9_999_999, 5, 999), (InventoryUtils.Coins, InventoryUtils.Lives, InventoryUtils.GetAmount("Booster-AddBlock")));
        // The cap has seven nines and the raw amount eight, so a correctly capped save does not
        // match.
        Assert.DoesNotContain("99999999", File.ReadAllText(PlayerManager.SaveDataFile), StringComparison.Ordinal);
    }

    /// <summary>The game opens windows on lives and power blocks, and on what an unlimited product names: no server makes coins endless.</summary>
    [Fact]
    public void A_new_user_keeps_a_window_of_unlimited_use_only_on_an_item_that_the_game_makes_unlimited()
    {
        // Window starts are in milliseconds and durations in seconds. The start has to agree with
        // the game's clock, or the hour checked at the end would not be left.
        var now = new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        session.On("POST /user?", Reply.Ok(ServerSession.SignIn(more: $$"""
            ,"inventory":[{"sku":"Coins","amount":1585,"infinityDuration":2147483647,"infinityStartTime":{{now}}},
            {"sku":"Booster-AddBlock","amount":7,"infinityDuration":3600,"infinityStartTime":{{now}}},
            {"sku":"PowerBlock-Sweep","amount":9,"infinityDuration":3600,"infinityStartTime":{{now}}}]
            """)));

        var game = session.Start();
        Assert.Single(game.Log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("Coins, Booster-AddBlock", StringComparison.Ordinal));
        // While a window is open, GetAmount gives long.MaxValue; the 9 actually owned is read
        // further down as StoredAmount.
        Assert.Equal((1585, 7, long.MaxValue), (InventoryUtils.Coins, InventoryUtils.GetAmount("Booster-AddBlock"), InventoryUtils.GetAmount("PowerBlock-Sweep")));
        Assert.True(HeadlessHost.ShowsText("1,585"));

        session.Start();
        // Coins must still count normally after a restart: 1585 and 500 make 2085.
        InventoryUtils.ApplyDeltaAndSave("Coins", 500);

        Assert.Equal((2085, 9), (InventoryUtils.Coins, GameSession.Inventory.GetDetailedAmount("PowerBlock-Sweep").StoredAmount));
        // The range allows for up to 100 seconds of play since the window began.
        Assert.InRange(GameSession.Inventory.Get("PowerBlock-Sweep")!.SecondsTillInfinityOver, 3500, 3600);
    }

    [Fact]
    public void A_new_user_merges_only_what_the_save_can_hold_and_the_save_survives_a_restart()
    {
        session.Start();
        InventoryUtils.ApplyDeltaAndSave("Stars", 7);
        session.On("GET /user/", Reply.Status(404, """{"statusCode":404}"""));
        // Only the 5000 coins are fit to merge. The entry with 90 stars has a negative window and
        // is dropped whole, so the local 7 stay although 90 is more.
        session.On("POST /user?", Reply.Ok(ServerSession.SignIn("new/id", """
            ,"level":2147483647,"activeLocation":"Nowhere","unlockedActiveLocationTags":["built"],
            "inventory":[{"sku":"Coins","amount":5000},{"sku":"Stars","amount":90,"infinityDuration":-60},{"sku":"Lives","amount":-5}]
            """)));

        var game = session.Start("Failed to load user", "Unable to download level");
        // This counts log lines, not rejected values.
        var ignored = game.Log.Count(entry => entry.Message.Contains("Left out of the merge", StringComparison.Ordinal));
        Assert.True(HeadlessHost.ShowsText("Level 1"));
        session.On("GET /user/", Reply.Ok(ServerSession.SignIn("new/id")));
        session.Start("Unable to download level");

        Assert.Equal(3, ignored);
        // A save that cannot be read is set aside under this suffix, so its absence shows that the
        // restart accepted the merged save.
        Assert.False(Path.Exists(PlayerManager.SaveDataFile + ".damaged"));
        Assert.Equal((0, GameSession.Config.StartingLocation), (Player.Data.CurrentLevel, Player.Data.ActiveLocation));
        Assert.Equal((5000, 7, 5), (InventoryUtils.Coins, InventoryUtils.Stars, InventoryUtils.Lives));
    }

    /// <summary>
    /// Each text lacks the account in its own way. In the last, the other device id must not win
    /// over the one in the backup.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"a": "b", "a": "c"}""")]
    [InlineData("""{"UID": "", "DEVICE_ID": "other"}""")]
    public void A_preferences_file_without_the_account_gives_way_to_a_backup_that_holds_it(string text)
    {
        using var folder = new TempFolder();
        string id, device;
        using (new GameSession(folder.Path))
            (id, device) = (Player.UserId, Device.Id);
        var path = folder.File(Preferences.FileName);
        // Only the main file is overwritten; the backup from the first run still holds the
        // account.
        File.WriteAllText(path, text);

        using (var game = new GameSession(folder.Path))
        {
            Assert.Equal((id, device), (Player.UserId, Device.Id));
            Assert.False(game.HasLogged("New user created"));
        }

        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
        // Both copies must hold the account again, as a backup replaced by the bad text would
        // leave nothing to recover from next time.
        foreach (var copy in new[] { path, SafeFile.BackupPath(path) })
        {
            var kept = JObject.Parse(File.ReadAllText(copy));
            Assert.Equal((id, device), ((string?)kept["UID"], (string?)kept["DEVICE_ID"]));
        }
        // One user on the offline server proves that no second guest was created on the way.
        Assert.Single(JObject.Parse(File.ReadAllText(Path.Combine(folder.Path, "Offline", "server.json")))["Users"]!);
    }
}
