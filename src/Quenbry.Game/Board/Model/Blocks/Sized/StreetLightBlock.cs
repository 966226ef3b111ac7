/*
 * Stands one cell wide and three high, and the third counted hit removes it.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

[FormallySerializedAs("StreetLight")]
[HealthReport(health: 3, includeWithoutGoal: false)]
public sealed class StreetLightBlock() : EasyMultiBlock(width: 1, height: 3, health: 3)
{
    public override string StatKey => StatKeyUtils.KEY_STREETLIGHT;
}
