/*
 * Swaps itself at a match for a power block drawn by weight, using the run's generator.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Turns into a random power block when it is matched.</summary>
public sealed class HiddenPowerBlock : Block
{
    /// <summary>
    /// The weights add up to 31, so AllClear comes about once in 31 draws. These instances only
    /// name a kind: CreateFromBase makes a new block for the cell.
    /// </summary>
    static readonly GenericWeightedItem<PowerBlock>[] powerBlockDropTable =
    [
        new(new Sweep(), 10),
        new(new TargetClear(), 10),
        new(new PlusClear(), 5),
        new(new GapFill(), 5),
        new(new AllClear(), 1),
    ];

    public override string StatKey => StatKeyUtils.KEY_HIDDEN_POWER_BLOCK;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => PickRandomPowerBlock(gameController);

    static Block PickRandomPowerBlock(GameController gameController) =>
        PowerBlockFactory.CreateFromBase(MathUtils.GetRandomWeightedItem(powerBlockDropTable, gameController.GameState.Random)?.Item);
}
