using Newtonsoft.Json;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>One level, as its file describes it. <see cref="LevelFile"/> reads and writes it.</summary>
public sealed class LevelSettingsV1
{
    public int Rows { get; set; }

    public int Columns { get; set; }

    public int ShelfSize { get; set; } = 3;

    public Array2D<Block> StartingBlocks { get; set; } = new(0, 0, new Empty());

    public int TotalMoves { get; set; }

    public List<Goal> Goals { get; set; } = [];

    public int ScoreGoal { get; set; }

    /// <summary>Stat keys of which no block may be left on the board.</summary>
    public List<string> DynamicGoals { get; set; } = [];

    public string ShapeDropTable { get; set; } = "Default";

    public string PowerBlockDropTable { get; set; } = "Default";

    public string StandardBlockColorDropTable { get; set; } = "Default";

    public LevelShapeDropSettings ShapeDropSettings { get; set; } = new();

    public LevelType LevelType { get; set; }

    /// <summary>When not empty, every run of the level is seeded from this text.</summary>
    public string HardcodedSeed { get; set; } = "";

    /// <summary>The tutorial that starts with the level.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public string? FUEKey { get; set; }

    public int EnsureNumberOfCoins { get; set; } = 28;

    public bool ShouldSerializeEnsureNumberOfCoins() => LevelType == LevelType.CoinSpawn;

    /// <summary>Every member the same, the lists and blocks shared, so that a member added later is never left behind.</summary>
    public LevelSettingsV1 Copy() => (LevelSettingsV1)MemberwiseClone();

    public void FixEmpties() => StartingBlocks.ApplyToArray((block, row, col) => block.FixEmpty(row, col));
}
