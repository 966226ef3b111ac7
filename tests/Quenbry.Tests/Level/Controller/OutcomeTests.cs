/*
 * Checks what the end of a level does to the player's lives, coins, stars and progress, whether by
 * a win, a loss, a revive or quitting. Most tests build a small board from text, limit the moves
 * so that one placement decides the level, and then compare the inventory with figures taken
 * beforehand. A life is put at stake when the level starts and is either returned or taken at the
 * end, so the stored and pending amounts are checked together.
 */
namespace Quenbry.Tests.Level.Controller;

public class OutcomeTests
{
    /// <summary>
    /// The only gap in the top row is at (0, 3); a block there clears it, and one elsewhere does
    /// not.
    /// </summary>
    const string OneFromARow = "R R R . / . . . . / . . . . / . . . .";

    static PlayerInventory Inventory => GameSession.Inventory;

    /// <summary>
    /// A life at stake is held as a negative pending amount, negated here: (5, 1) means five stored
    /// with one at risk, and (4, 0) means that it was taken.
    /// </summary>
    static (long Stored, long AtStake) Lives => Inventory.Get(InventoryUtils.LivesSKU) is { } lives ? (lives.StoredAmount, -lives.PendingAmount) : default;

    [Fact]
    public void A_win_returns_the_life_pays_once_and_moves_on_to_the_next_level()
    {
        var settings = BoardText.Level("Coin Coin R . / . . . . / . . . .", ("Red", 1));
        settings.TotalMoves = 4;
        using var level = LevelFixture.Start(settings);
        var (config, coins, stars, index) = (level.State.Config, InventoryUtils.Coins, InventoryUtils.Stars, GameController.LevelLoader.CurrentLevelIndex);
        Assert.Equal((5, 1), Lives);

        // This takes one of the four moves and fills the top row, which meets the goal of one red.
        // Three moves stay unused and two coin blocks are cleared, hence the factor 3 and the 2 in
        // the expected coins. The two controller calls after it repeat the end of the level, which
        // must not pay or advance again.
        level.Play("B", 0, 3);
        level.Controller.CheckGameOver();
        level.Controller.OnGameOverModalClosed();

        Assert.NotNull(Scenes.Find<WinModal>());
        Assert.Equal((5, 0), Lives);
        Assert.Equal(coins + config.LevelRewardCoins + 3 * config.LevelRewardCoinsPerUnusedMove + 2, InventoryUtils.Coins);
        Assert.Equal((stars + config.LevelRewardStars, index + 1), (InventoryUtils.Stars, GameController.LevelLoader.CurrentLevelIndex));
    }

    [Fact]
    public void A_win_writes_the_save_once_a_frame_and_last_with_all_that_it_changed()
    {
        var settings = BoardText.Level("Coin Coin R . / . . . . / . . . .", ("Red", 1));
        settings.TotalMoves = 4;
        using var level = LevelFixture.Start(settings);
        var (stars, index) = (InventoryUtils.Stars, GameController.LevelLoader.CurrentLevelIndex);
        List<int> framesOfWrites = [];
        using (FileSteps.RecordingSaves(framesOfWrites))
        {
            level.Play("B", 0, 3);
            level.Controller.CheckGameOver();
            level.Session.Step();
        }

        // An empty list would pass the next check too, so at least one write is required. A frame
        // number that occurs twice would mean two writes in that frame.
        Assert.NotEmpty(framesOfWrites);
        Assert.Equal(framesOfWrites.Distinct(), framesOfWrites);
        var saved = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(PlayerManager.SaveDataFile));
        Assert.Equal((index + 1, stars + level.State.Config.LevelRewardStars), ((int)saved["CurrentLevel"]!, (long)saved.SelectToken("Inventory[?(@.Sku == 'Stars')].Amount")!));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Unlimited_lives_that_begin_or_end_in_a_level_neither_cost_nor_give_a_life(bool beginInLevel, bool wins)
    {
        using var level = LevelFixture.Start(BoardText.Level(OneFromARow), _ =>
        {
            // Starting from three lives leaves room for an error in either direction to show.
            Inventory.ApplyDelta(InventoryUtils.LivesSKU, -2);
            if (!beginInLevel)
                Inventory.RewardInfinity(InventoryUtils.LivesSKU, 5);
        });
        // Here the life is already at stake when the unlimited time begins, and 600 outlasts the
        // wait. In the other case the level starts under unlimited lives, and the wait of six
        // seconds outlasts the 5 granted.
        if (beginInLevel)
            Inventory.RewardInfinity(InventoryUtils.LivesSKU, 600);
        level.Wait(seconds: 6);

        if (wins)
            level.Controller.CheatWin();
        else
            level.Controller.QuitLevel();

        Assert.Equal((3, 0), Lives);
    }

    [Fact]
    public void Each_revive_costs_its_own_price_once_and_after_the_last_the_life_is_taken()
    {
        var settings = BoardText.Level(BoardText.Free(6, 6));
        settings.TotalMoves = 1;
        using var level = LevelFixture.Start(settings, _ => Inventory.ApplyDelta(InventoryUtils.CoinsSku, 10_000));
        // With a move still left there is nothing to revive from, so the attempt is refused.
        Assert.False(level.Controller.AttemptRevive());

        // The index of each price serves as the column, so every round places its block on a cell
        // that is still free.
        foreach (var (column, price) in level.State.Config.ReviveCostsArray.Index())
        {
            level.Play("R", 0, column);
            long coins = InventoryUtils.Coins;
            Assert.Equal((5, 1), Lives);

            level.AcceptRevive();
            // A second attempt right after the accepted one must neither succeed nor charge again;
            // the coins below are down by one price only.
            Assert.False(level.Controller.AttemptRevive());

            Assert.Equal((coins - price, 5), (InventoryUtils.Coins, level.State.MovesLeft));
            // Cuts the five revived moves to one, so that the next placement ends the level again.
            level.State.SetRemainingMoves(1);
        }

        level.Play("R", 5, 5);
        Assert.Equal((4, 0), Lives);
    }

    [Theory]
    [InlineData("Default", "Single", true)]
    [InlineData("Elsewhere", "Single", true)]
    [InlineData("Default", "Gone", false)]
    [InlineData("Default", "ThreeByThree", false)]
    public void Out_of_space_is_revived_with_the_revive_shape_if_there_is_one_that_fits(string itsTable, string reviveShape, bool canRevive)
    {
        using var level = LevelFixture.Start(BoardText.Level(". . R / R . . / . R ."), config =>
        {
            config.ReviveShape = reviveShape;
            config.CMS_Config.ShapeVO.Single(row => row.Id == "Single").DropTableId = itsTable;
        });
        level.SetShelf("B", "G G G");
        // The block in the middle completes no row or column and leaves no three free cells in a
        // line, so the remaining G G G cannot be placed. Single cells are still free, which is why
        // a Single can rescue the level and a ThreeByThree cannot.
        level.Place(slot: 0, 1, 1);
        long coins = InventoryUtils.Coins;
        Assert.True(level.Controller.IsGameOver);

        Assert.Equal(canRevive, level.Controller.AttemptRevive());

        Assert.Equal(canRevive, InventoryUtils.Coins < coins);
        Assert.Equal(canRevive ? 3 : 0, level.State.Shelf.Shapes.Count(shape => shape.Name == "Single"));
        // This loss came from lack of space, so the revive gives shapes and no moves.
        Assert.Equal(0, level.State.ExtraMoves);
    }

    [Fact]
    public void Turning_the_revive_down_takes_the_life_and_leads_to_the_lobby()
    {
        var settings = BoardText.Level(OneFromARow);
        settings.TotalMoves = 1;
        using var level = LevelFixture.Start(settings);
        level.Play("B", 2, 2);

        level.Session.ClickIcon("icons/close");
        level.Session.StepUntil(() => Scenes.ActiveIndex == GameEngine.LOBBY_SCENE);

        Assert.Equal((4, 0), Lives);
    }

    [Fact]
    public void Powers_brought_into_a_level_are_paid_for_unless_unlimited_and_ride_on_the_first_shelf()
    {
        PowerBlock[] powers = [new Sweep(), new PlusClear()];
        using var level = LevelFixture.Start(BoardText.Level(BoardText.Free(8, 8)), _ =>
        {
            foreach (string sku in powers.Select(InventoryUtils.GetPowerBlockSku))
                Inventory.ApplyDelta(sku, 2 - Inventory.GetAmount(sku));
            Inventory.RewardInfinity(InventoryUtils.GetPowerBlockSku(powers[1]), 600);
            LobbyController.StartingPowerBlocks = powers;
        });

        // Powers take the shelf slots in the order they were chosen; the third shape carries none,
        // so the cast gives null.
        Assert.Equal(["Sweep", "PlusClear", null], level.State.Shelf.Shapes.Select(shape => (shape.BlockType as PowerBlock)?.StatKey));
        // Both began with two in stock: Sweep pays one, while the unlimited PlusClear keeps its
        // two and is marked as a bonus.
        Assert.Equal([1, 2], powers.Select(power => Inventory.GetDetailedAmount(InventoryUtils.GetPowerBlockSku(power)).StoredAmount));
        Assert.Equal([false, true], level.Controller.PowerBlockUsed.Select(used => used.IsBonus));
    }

    // A rocket still on its way to the gem; oysters that open as the move settles and leave a full row to clear.
    [Theory]
    [InlineData("TargetClear R R . / . . . . / . . Gem . / . . . .", "Gem", 1, 0, 3)]
    [InlineData("Oyster Oyster Oyster / . . . / . . .", "Oyster", 3, 2, 0)]
    public void The_last_move_is_judged_only_when_what_it_set_off_has_played_out(string board, string goal, int required, int row, int column)
    {
        var settings = BoardText.Level(board, (goal, required));
        settings.TotalMoves = 1;
        using var level = LevelFixture.Start(settings);

        // This uses up the only move before the goal is met, so a verdict given as the block lands
        // would be a loss.
        level.Play("B", row, column);

        Assert.True(level.Controller is { IsGameOver: true, IsWinner: true });
        Assert.Equal((0, required), (level.State.MovesLeft, (int)level.Counts(goal)[0]));
        Assert.NotNull(Scenes.Find<WinModal>());
    }

    [Fact]
    public void The_music_that_a_loss_stopped_plays_again_in_the_next_try()
    {
        using var level = LevelFixture.Start(OneFromARow);
        level.Controller.QuitLevel();
        Assert.False(AudioUtils.AudioManager.IsPlaying(AudioManifest.Music));

        level.Session.Click("Try again");
        // The fixture still refers to the controller of the lost run, so its end shows that the
        // retry has replaced it.
        level.Session.StepUntil(() => !level.Controller.IsAlive);

        Assert.True(AudioUtils.AudioManager.IsPlaying(AudioManifest.Music));
    }

    [Fact]
    public void Quitting_loses_without_a_revive_but_ends_a_coin_level_as_a_win()
    {
        foreach (var (type, lives) in new[] { (LevelType.Default, 4), (LevelType.CollectCoinBlocks, 5) })
        {
            var settings = BoardText.Level(OneFromARow);
            settings.LevelType = type;
            using var level = LevelFixture.Start(settings);

            // The default level takes the life and leaves four; the coin level hands it back and
            // leaves five.
            level.Controller.QuitLevel();

            Assert.Equal((lives, 0), Lives);
            Assert.False(level.Controller.CanRevive);
        }
    }
}
