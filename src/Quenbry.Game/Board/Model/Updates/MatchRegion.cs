namespace Com.Tarvosk.BlockPuzzle.BlockEngine.Commands;

/// <summary>The group of cells that a change belongs to. Compared by value, so that one line hits a block only once.</summary>
public record MatchRegion;

public sealed record RowMatch(int Row) : MatchRegion;

public sealed record ColumnMatch(int Column) : MatchRegion;

public sealed record CellMatch(int Row, int Column) : MatchRegion;

public sealed record AllClearMatch(int Row, int Column) : MatchRegion;
