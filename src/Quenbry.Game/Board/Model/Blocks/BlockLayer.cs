namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The layer in which a cell draws a block.</summary>
public enum BlockLayer
{
    None,
    Obstacle,
    Overlay,
}
