/*
 * Checks the popup that comes before a level, where power blocks are chosen, and the lives shown
 * in it and in the lobby. Choices are made by clicking block icons and read back from the static
 * list that is handed to the level. Endless items run on the game's clock, so tests advance that
 * clock to let them end while a popup is open. The last tests follow the way from missing lives to
 * the store and back.
 */
using static Quenbry.Harness.HeadlessHost;
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Lobby;

public sealed class SetupTests : IDisposable
{
    readonly GameSession game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The fourth pick pushes out sweep and leaves plus, gap and target. A second click on gap
    /// drops it too, so plus and target go along in the order they were picked.
    /// </summary>
    [Fact]
    public void A_fourth_choice_drops_the_oldest_and_play_hands_over_the_rest_in_order()
    {
        game.Click("Level 1");
        foreach (var block in (string[])["sweep", "plus_clear", "gap_fill", "target_clear"])
            game.ClickIcon($"blocks/{block}");
        Assert.True(ShowsText("3/3 Selected"));

        game.ClickIcon("blocks/gap_fill");
        game.Click("Play");
        Assert.Equal([typeof(PlusClear), typeof(TargetClear)], LobbyController.StartingPowerBlocks!.Select(block => block.GetType()));
    }

    [Fact]
    public void A_chosen_block_whose_infinity_ends_is_not_taken_along_for_free()
    {
        // None are owned, so the endless minute is the only thing that lets the block be chosen.
        SetAmount(GameSession.Config.PowerBlockSweepSKU, 0);
        GameSession.Inventory.RewardInfinity(GameSession.Config.PowerBlockSweepSKU, 60);
        game.Click("Level 1");
        game.ClickIcon("blocks/sweep");
        Assert.True(ShowsText("1/3 Selected"));

        // Ends the minute after the choice but before play, so what is owned has to be checked
        // again at the start.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Click("Play");
        Assert.Empty(LobbyController.StartingPowerBlocks!);
    }

    /// <summary>In any window the four names take one size, and no count, mark or timer on a disc reaches its name.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(270, 480)]
    [InlineData(1200, 480)]
    [InlineData(300, 1200)]
    public void The_names_take_one_size_and_the_marks_keep_off_them(int width, int height)
    {
        // Puts the blocks in different states at once: none left, a four-digit count, a running
        // timer and a chosen one, which together bring up the kinds of mark that could touch a
        // name.
        SetAmount(GameSession.Config.PowerBlockPlusClearSKU, 0);
        SetAmount(GameSession.Config.PowerBlockGapFillSKU, 1250);
        GameSession.Inventory.RewardInfinity(GameSession.Config.PowerBlockTargetClearSKU, 15 * 60);
        game.Click("Level 1");
        game.ClickIcon("blocks/sweep");
        Screen.Resize(width, height);
        game.Step(2);

        var selectors = AllShown<GameSetupSelector>().ToArray();
        // Y grows upwards, so the label with the smallest Y is the name below the disc.
        var names = selectors.Select(selector => AllShown<Label>(selector).MinBy(label => label.Node.WorldCenter.Y)!).ToArray();
        Assert.All(names, name => Assert.Equal(names[0].FontSize, name.FontSize, 0.01f));
        foreach (var (selector, name) in selectors.Zip(names))
        {
            // Measured from the text and not from the node, whose rectangle may be larger than the
            // words.
            var words = Rect.Around(name.Node.WorldCenter, name.TextSize * name.Node.WorldScale);
            // A mark may dip into the top fifth of the font size, but no further.
            foreach (var mark in AllShown<Badge>(selector).Select(badge => badge.Node).Concat(AllShown<InfinityTimerView>(selector).Select(timer => timer.Node)))
                Assert.True(mark.WorldRect.Min.Y >= words.Max.Y - name.FontSize * name.Node.WorldScale.Y * 0.2f, $"A mark over \"{name.Text}\" in {width}x{height}");
        }
    }

    /// <summary>
    /// Full lives show a word, fewer show the wait for the next one. Endless lives show what is
    /// left: 3540 seconds read 59:00, and 5400 seconds read 1:30:00.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "FULL")]
    [InlineData(2, 0, "05:00")]
    [InlineData(0, 59 * 60, "59:00")]
    [InlineData(0, 90 * 60, "1:30:00")]
    public void The_lives_timer_shows_hours_from_one_hour_on(int lives, int infiniteSeconds, string text)
    {
        SetAmount(InventoryUtils.LivesSKU, lives);
        GameSession.Inventory.RewardInfinity(InventoryUtils.LivesSKU, infiniteSeconds);
        var view = game.WaitFor<LivesEconomyView>();
        view.RefreshAmountText();

        Assert.True(ShowsText(text, view));
        // Even with no lives stored nothing is for sale while they are endless.
        Assert.False(IsShown<Button>(view));
    }

    [Fact]
    public void Buying_lives_after_an_infinity_ran_out_under_the_popup_uncovers_the_store()
    {
        SetAmount(InventoryUtils.LivesSKU, 0);
        GameSession.Inventory.RewardInfinity(InventoryUtils.LivesSKU, 60);
        game.Click("Level 1");
        var popup = game.WaitFor<GameSetupModal>();

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        var lives = AllShown<LivesEconomyView>(popup).Single();
        // The button appears only once the view has noticed that the endless lives are over.
        game.StepUntil(() => IsShown<Button>(lives));
        game.Click(AllShown<Button>(lives).Single());

        game.WaitFor<StoreScreen>();
        game.StepUntil(() => !IsShown<GameSetupModal>());
    }

    [Fact]
    public void Lives_can_be_bought_from_the_retry_popup_which_then_comes_back()
    {
        LevelFixture.SkipTutorials(GameSession.Config);
        GameSession.Save.CurrentLevel = 1;
        SetAmount(InventoryUtils.LivesSKU, 1);
        game.ReloadLobby().LoadNextLevel();
        new LevelFixture(game).Controller.QuitLevel();

        game.Click(AllShown<Button>(game.WaitFor<LivesEconomyView>()).Single());
        game.WaitFor<StoreScreen>();
        // The retry popup must give way to the store; the home icon clicked after the store is
        // closed belongs to the popup that has come back.
        Assert.False(IsShown<GameFailedSetupModal>());

        game.ClickIcon("icons/close");
        game.ClickIcon("icons/home");
        game.WaitFor<LobbyHUD>();
    }
}
