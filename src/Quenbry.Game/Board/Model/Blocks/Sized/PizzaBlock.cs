/*
 * Covers a two-by-two square, and the fourth counted hit removes it.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

[HealthReport(health: 4, includeWithoutGoal: false)]
public sealed class PizzaBlock() : EasyMultiBlock(width: 2, height: 2, health: 4)
{
    public override string StatKey => StatKeyUtils.KEY_PIZZA;
}
