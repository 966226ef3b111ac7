namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data;

/// <summary>One cell of a grid together with its position.</summary>
public readonly record struct IndexWith<T>(T data, int row, int col);
