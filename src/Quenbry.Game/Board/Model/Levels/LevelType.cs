namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

public enum LevelType
{
    /// <summary>Won by meeting its goals.</summary>
    Default,

    /// <summary>A coin level whose shelf shapes carry the coins.</summary>
    CollectCoinBlocks,

    /// <summary>A coin level whose board is topped up with coins.</summary>
    CoinSpawn,
}

public static class LevelTypeExtensions
{
    public static bool HasLevelSettings(this LevelType levelType) => levelType == LevelType.CoinSpawn;
}
