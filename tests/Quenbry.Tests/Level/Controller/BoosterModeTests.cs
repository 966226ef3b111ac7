/*
 * Checks that boosters are charged to the inventory only when they take effect: removing a cell,
 * turning a shelf shape, dealing a new shelf. The tests share one level per test instance, which
 * xUnit creates anew for each case and disposes afterwards. Stock first sets the booster to two,
 * so one left means a single charge and two means none.
 */
namespace Quenbry.Tests.Level.Controller;

public sealed class BoosterModeTests : IDisposable
{
    // An upright pair fits here; one lying down does not.
    readonly LevelFixture level = LevelFixture.Start(". R . R / . R . R / R . R . / R . R .");

    GameController Controller => level.Controller;

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_cell_booster_stays_armed_for_free_until_it_finds_a_use()
    {
        string sku = Stock(level.State.Config.BoosterRemoveBlockSKU);
        // The factory returns null for a free cell, so the tap on (0, 0) keeps the mode on and
        // both boosters, while the filled (0, 1) gives a command to run and pay for.
        Controller.ActivateTileBooster(cell => cell.IsFilled ? new MatchCellsCommand(cell, UpdateSource.Booster, delay: false) : null, sku);

        level.Tap(0, 0);
        Assert.Equal((true, 2), (Controller.SelectCellMode, InventoryUtils.GetAmount(sku)));

        level.Tap(0, 1);
        Assert.Equal((false, 1), (Controller.SelectCellMode, InventoryUtils.GetAmount(sku)));
        Assert.Equal([sku], level.State.BoosterSkuUsed);
        Assert.IsType<Empty>(level[0, 1]);
    }

    [Theory]
    [InlineData(Rotation.CCW, true)]
    [InlineData(Rotation.Flip, false)]
    public void A_rotation_is_charged_if_it_changes_the_shape_and_may_end_the_level(Rotation rotation, bool changes)
    {
        string sku = Stock(level.State.Config.BoosterRotateShapeSKU);
        level.SetShelf("B / B");
        Controller.RotateShapeMode = true;
        // CCW lays the upright pair down, which has no place on this board, so the level ends;
        // Flip yields the same upright pair.
        Controller.PrepRotateShape(level.State.Shelf.GetShape(0).CopyWithNewRotation(rotation));

        // Confirmed before the effect gets to turn the preview.
        Controller.ApplyPendingRotateBooster();
        level.Wait(seconds: 1);

        Assert.Equal(changes ? 1 : 2, InventoryUtils.GetAmount(sku));
        Assert.Equal(changes ? [sku] : [], level.State.BoosterSkuUsed);
        Assert.Equal(changes, Controller.IsGameOver);
    }

    [Fact]
    public void A_new_shelf_is_charged_once_and_only_if_it_is_dealt()
    {
        string sku = Stock(level.State.Config.BoosterClearShapesSKU);
        var before = level.State.Shelf.GetShape(0);
        GenerateNewShelfCommand accepted = new(Controller.ShelfComponent, delay: true), refused = new(Controller.ShelfComponent, delay: true);
        Controller.ExecuteCommand(accepted);
        Controller.ExecuteCommand(refused);
        level.Wait(seconds: 0.5f);
        Assert.Same(before, level.State.Shelf.GetShape(0));

        // Three calls but one deal: a charge per call would take the stock from 2 to -1.
        foreach (var command in new[] { refused, accepted, accepted })
            Controller.ActivateRefreshShelf(command);
        level.Settle();

        Assert.NotSame(before, level.State.Shelf.GetShape(0));
        Assert.Equal(1, InventoryUtils.GetAmount(sku));
        Assert.Equal([sku], level.State.BoosterSkuUsed);
    }

    static string Stock(string sku)
    {
        // The delta works from any starting amount: with 5 held it is -3.
        GameSession.Inventory.ApplyDelta(sku, 2 - InventoryUtils.GetAmount(sku));
        return sku;
    }
}
