namespace Com.Tarvosk.BlockPuzzle.BlockEngine.Data;

/// <summary>A suggested place for the top-left cell of the shape in a shelf slot.</summary>
public sealed record Hint(int ShapeIndex, int Row, int Column);
