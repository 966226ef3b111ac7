namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Drops a book whenever its own, left-hand cell is matched.</summary>
public sealed class BookshelfBlock() : EasyMultiBlock(width: 2, height: 1, health: 3)
{
    public override string StatKey => StatKeyUtils.KEY_BOOKSHELF;

    public override void MatchBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region) =>
        ObstacleBlockSpawner.AttemptSpawn(gameController, new BookBlock());
}
