namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>What caused a cell to change. The first four put blocks in; the rest match them.</summary>
public enum UpdateSource
{
    LevelSpawn,
    ShapePlaced,
    GapFill,
    AllClearFill,
    LineClear,
    Booster,
    PowerUp,
    PlusBomb,
    TargetClear,
    Obstacle,
    AllClear,
    GapFillClear,
    Auto,
}

public static class UpdateSourceExtensions
{
    public static bool IsInsertAction(this UpdateSource source) => source <= UpdateSource.AllClearFill;

    public static bool IsMatchAction(this UpdateSource source) => !source.IsInsertAction();

    /// <summary>Aimed hits are never remembered, so each of them lands.</summary>
    public static bool AddToDamageMemory(this UpdateSource source) => source is not (UpdateSource.Booster or UpdateSource.TargetClear);
}
