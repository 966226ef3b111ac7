/*
 * Takes three counted hits over its two cells. ClearBehaviour lets the base do its clearing first,
 * then makes one attempt to spawn a yellow Standard.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Leaves a yellow block behind when it breaks.</summary>
public sealed class TreasureChestBlock() : EasyMultiBlock(width: 2, height: 1, health: 3)
{
    public override string StatKey => StatKeyUtils.KEY_TREASURE_CHEST;

    public override void ClearBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region)
    {
        base.ClearBehaviour(gameController, update, ownerCell, region);
        ObstacleBlockSpawner.AttemptSpawn(gameController, new Standard(BlockColor.Yellow));
    }
}
