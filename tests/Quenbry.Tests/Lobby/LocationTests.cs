/*
 * Drives a whole game without a window to check the lobby's locations: paying for stages with
 * stars, the chest at the end of a location, the move to the next place, and what shows when
 * stages or art are missing. A test first shapes the running session's sheets, save and stars,
 * then reloads the lobby so that its views are built from them, then clicks and steps frames.
 * Results are read both from the shown views and from the services or the save. The session's
 * config and save are reached through statics, so a test's changes must come after the session
 * exists and before the reload that is to show them.
 */
using Newtonsoft.Json;
using static Quenbry.Harness.HeadlessHost;
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Lobby;

public sealed class LocationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts from its own
    /// session and sees no stages or stars of another.
    /// </summary>
    readonly GameSession game = new();

    /// <summary>
    /// The field above is initialised before this body runs, so there is a session whose tutorial
    /// can be skipped. Left in place, the tutorial would take the first tap of a test for itself.
    /// </summary>
    public LocationTests() => SkipLocationTutorial();

    /// <summary>
    /// Read through the session at each use, not kept in a field, so that it is the config the
    /// running game uses.
    /// </summary>
    static CMSConfig Config => GameSession.Config.CMS_Config;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stages are paid for in order and a dear one blocks the cheaper ones behind it. With costs 5,
    /// 3 and 4, 4 stars buy nothing although the second costs 3; 9 stars pay 5 + 3 and leave 1, so
    /// two; 12 pay for all three, and the badge then reads "!" instead of a number.
    /// </summary>
    [Theory]
    [InlineData(4, 0, null)]
    [InlineData(9, 2, "2")]
    [InlineData(12, 3, "!")]
    public void The_badge_counts_the_stages_that_the_stars_pay_for_in_order(int stars, int affordable, string? badge)
    {
        BuildStages(4);
        // Zip stops at the shorter list, so the three costs go to the first three stages still
        // locked.
        foreach (var (stage, cost) in Locations.LockedStages.Zip([5, 3, 4]))
            stage.StarCost = cost;
        SetAmount(InventoryUtils.StarsSKU, stars);
        game.ReloadLobby();

        Assert.Equal(affordable, Locations.PossibleLocationUnlocks(out _));
        // No badge gives null, which is what the case without an affordable stage expects; a
        // second badge would make SingleOrDefault throw.
        Assert.Equal(badge, AllShown<Badge>().SingleOrDefault()?.Text);
    }

    [Fact]
    public void A_built_location_offers_the_next_place_on_one_line_beside_the_level()
    {
        BuildStages();
        GameSession.Save.CurrentLevel = 1;
        game.ReloadLobby();

        // Line breaks are turned into spaces for the search only, so a caption broken over two
        // lines is still found and then fails by its height.
        var captions = AllShown<Label>().Where(label => label.Text.Replace("\n", " ") is "New place" or "Level 2").ToList();
        Assert.Equal(2, captions.Count);
        // Height divided by font size is the same for one line at whatever size the label was
        // fitted to, and about twice as much for two lines.
        Assert.All(captions, label => Assert.Equal(Labels.Caption("One line").TextSize.Y / TextStyles.Caption.Size, label.TextSize.Y / label.FontSize, 0.01f));
    }

    [Fact]
    public void The_location_change_shows_the_place_ahead_before_the_wipe_has_covered_the_lobby()
    {
        // The stages are written straight into the save, so no stars are spent and no purchase
        // runs before the transition.
        GameSession.Save.UnlockedActiveLocationTags.AddRange(Locations.LockedStages.Select(stage => stage.Id));
        game.ReloadLobby().TransitionLocation();
        game.StepSeconds(0.9f);

        Assert.True(ShowsText("Sunny Harbor"));
        Assert.Contains(Backdrop.Middle("locations/harbor/backdrop"), AllShown<Image>().Select(image => image.Sprite));
        game.StepSeconds(3);
        Assert.Equal("Harbor", GameSession.Save.ActiveLocation);
    }

    /// <summary>
    /// No stars are set, so the test rests on a new session holding fewer than the first stage
    /// costs.
    /// </summary>
    [Fact]
    public void A_stage_that_is_too_dear_buys_nothing_and_leads_to_the_next_level()
    {
        game.WaitFor<LobbyHUD>().SetView(CurrentViewEnum.BUILD);
        game.Click("Build <");
        game.Click("Play");

        game.WaitFor<GameSetupModal>();
        Assert.Empty(Locations.UnlockedStages);
    }

    // With one stage left, the first click shows the Next button where Build was.
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void A_double_click_on_build_buys_one_stage_and_shows_it_being_built(int stagesLeft)
    {
        BuildStages(Locations.LockedStages.Length - stagesLeft);
        // Taken before the purchase, because the next stage to unlock is another one, or none,
        // afterwards.
        var stage = Locations.NextUnlockVO!;
        // Enough stars for all the stages left, so that a second purchase would not fail merely
        // for want of stars.
        SetAmount(InventoryUtils.StarsSKU, Locations.LockedStages.Sum(locked => locked.StarCost));
        var hud = game.ReloadLobby();
        hud.SetView(CurrentViewEnum.BUILD);
        var build = AllShown<Button>(game.WaitFor<LocationBuildScreenView>()).Single(button => button.Label?.Text.StartsWith("Build") == true);
        game.StepSeconds(1);

        // The click goes to a point and not to the button, so its second half lands on whatever
        // has taken the button's place by then.
        game.DoubleClick(build.Node.WorldCenter);
        game.StepSeconds(0.5f);

        Assert.Equal((stagesLeft - 1, CurrentViewEnum.BUILD), (Locations.LockedStages.Length, hud.CurrentView));
        // What remains is just the price of the stages still locked: from costs a and b, one
        // purchase leaves b.
        Assert.Equal(Locations.LockedStages.Sum(locked => locked.StarCost), InventoryUtils.Stars);
        Assert.True(AllShown<PropComponent>().Single(prop => prop.Node.Name == stage.Id).IsBuilt);
    }

    [Fact]
    public void An_entry_of_the_unlock_popup_buys_its_stage_at_most_once()
    {
        var locations = GameEngine.GetService<GameLocationService>();
        var stage = locations.PurchasableStages[0];
        // Twice the price, so that only the entry itself can stop the second purchase.
        SetAmount(InventoryUtils.StarsSKU, 2 * stage.StarCost);
        var hud = game.WaitFor<LobbyHUD>();
        hud.Node.Add(new UnlockLocationModal()).Init(hud);
        var entry = AllShown<UnlockLocationEntry>().First();

        game.Click(AllShown<Button>(entry).Single());
        // Called directly, because the popup closes on the purchase and a second click might not
        // reach the button.
        entry.OnUnlockClicked();

        Assert.Equal([stage], locations.UnlockedStages);
        Assert.Equal(stage.StarCost, InventoryUtils.Stars);
        Assert.False(IsShown<UnlockLocationModal>());
    }

    [Fact]
    public void No_save_holds_the_last_stage_without_its_chest()
    {
        BuildStages(Locations.LockedStages.Length - 1);
        // A frame is stepped before the file is read, so that the earlier stages are in it and the
        // comparison below is with a settled save.
        game.Step();
        var before = File.ReadAllText(PlayerManager.SaveDataFile);
        string? whenTheChestIsRolled = null;
        // An item that does not exist makes rolling the chest log a warning, which gives the test
        // a hook into the middle of the last purchase.
        GameSession.Config.CoinsSKU = "Lost";
        PlatformLog.Logged += ReadSave;
        BuildStages();
        game.Step();
        PlatformLog.Logged -= ReadSave;

        // The file is still the old one while the chest is rolled, so stage and chest reach the
        // disk together and a crash in between loses neither alone.
        Assert.Equal(before, whenTheChestIsRolled);
        Assert.Single(JsonConvert.DeserializeObject<PlayerSaveData>(File.ReadAllText(PlayerManager.SaveDataFile))!.PendingChests!);

        // The warning about the lost item marks the moment between the purchase and the chest's save.
        void ReadSave(LogEntry entry) => whenTheChestIsRolled ??= File.ReadAllText(PlayerManager.SaveDataFile);
    }

    [Fact]
    public void The_transition_changes_the_art_only_under_cover_however_the_clock_jumps()
    {
        BuildStages();
        // Finishing a location leaves a chest pending, and its popup would lie over the button
        // that is clicked next.
        Chests.PendingChests.Clear();
        var hud = game.ReloadLobby();
        var oldArt = hud.LobbyController.LoadedLocation;

        game.Click("New place");
        // The jump of an hour must not hurry the transition, which goes by stepped frames: the old
        // art is still there at 0.9 seconds, and the new place is active by 2.3.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.StepSeconds(0.9f);
        Assert.Same(oldArt, hud.LobbyController.LoadedLocation);

        game.StepSeconds(1.4f);
        Assert.Equal((CurrentViewEnum.LOCATION_TRANSITION, "Harbor"), (hud.CurrentView, GameSession.Save.ActiveLocation));
        game.WaitForWipe();
        Assert.Equal((CurrentViewEnum.HOME, "Meadow"), (hud.CurrentView, Locations.PreviousLocationVO?.Id));
    }

    [Fact]
    public void The_lobby_stays_on_the_last_location_and_levels_go_on()
    {
        // Set before the stages are built, so that it is the last location's stages that get
        // built.
        GameSession.Save.ActiveLocation = Config.LocationVO[^1].Id;
        BuildStages();
        Chests.PendingChests.Clear();
        game.ReloadLobby();

        Assert.False(IsShown<LocationButtonView>());
        game.Click("Level 1");
        game.WaitFor<GameSetupModal>();
    }

    [Fact]
    public void A_location_without_stages_offers_nothing_to_build()
    {
        // Moving the stages elsewhere leaves the active location with none. It must not count as
        // complete, as a plain "all stages are built" over an empty list would have it.
        foreach (var stage in Locations.ActiveLocationUnlocks)
            stage.LocationId = "Elsewhere";
        game.ReloadLobby().SetView(CurrentViewEnum.BUILD);
        game.Step();

        Assert.False(Locations.IsActiveLocationComplete);
        Assert.DoesNotContain(AllShown<Button>(), button => button.Label != null);
    }

    [Fact]
    public void Missing_art_resets_to_the_starting_location_once_and_then_plays_on_a_plain_backdrop()
    {
        game.Expect("Failed to load");
        GameSession.Save.ActiveLocation = "Harbor";
        // The starting location loses its art too, so the reset meets a second failure. The single
        // log entry below shows that it does not reset again.
        foreach (var location in Config.LocationVO)
            location.AssetId = "Lost";
        game.ReloadLobby();
        game.Click("Level 1");

        game.WaitFor<GameSetupModal>();
        Assert.Equal("Meadow", GameSession.Save.ActiveLocation);
        Assert.Single(game.Log, entry => entry.Message.Contains("resetting locations"));
    }

    /// <summary>
    /// The tray is a piece of the game's own, which reads the same on a day sky and a night one: on each location, the
    /// tray shows the same colour beside the name, so nothing of the art behind shows through it.
    /// </summary>
    [Fact]
    public void The_location_name_lies_on_a_tray_that_hides_the_art_behind_it()
    {
        var seen = new List<string>();
        foreach (var location in Config.LocationVO)
        {
            GameSession.Save.ActiveLocation = location.Id;
            game.ReloadLobby();
            game.Step();
            using var frame = DrawFrame();
            using var pixels = frame.PeekPixels();

            var tray = AllShown<Label>().Single(label => label.Text == location.Name).Node.Parent!.WorldRect;
            // Keeps both sample points inside the tray's ends and beside the name.
            var inset = Space.Medium * 0.6f;
            foreach (var x in (float[])[tray.Min.X + inset, tray.Max.X - inset])
            {
                var pixel = PixelAt(new(x, (tray.Min.Y + tray.Max.Y) / 2));
                var colour = pixels.GetPixelColor(pixel.X, pixel.Y);
                // Dividing by 8 lets small differences pass: 96 and 103 both give 12, while 104
                // gives 13.
                seen.Add($"{location.Id} {colour.Red / 8},{colour.Green / 8},{colour.Blue / 8}");
            }
        }

        // Cuts the id off at the first space, which needs ids without spaces, and leaves the
        // colours to compare.
        Assert.Single(seen.Select(entry => entry[(entry.IndexOf(' ') + 1)..]).Distinct());
    }

    [Fact]
    public void The_tutorial_shows_until_it_is_tapped_and_never_again()
    {
        // The constructor has skipped the tutorial, so it takes another key for it to show again.
        GameSession.Config.LocationFUEKey = "Unseen";
        SetAmount(InventoryUtils.StarsSKU, 1);
        game.ReloadLobby();
        Assert.True(ShowsText("Time to build!"));

        game.Click(Vector2.Zero);
        Assert.False(ShowsText("Time to build!"));
        game.ReloadLobby();
        Assert.False(ShowsText("Time to build!"));
    }
}
