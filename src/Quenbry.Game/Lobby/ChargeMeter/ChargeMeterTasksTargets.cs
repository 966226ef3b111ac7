namespace Com.Tarvosk.ChargeMeter;

/// <summary>The target ids that a level's gain and use events carry. Item ids are targets too.</summary>
public static class ChargeMeterTasksTargets
{
    public const string SCORE = "Score";
    public const string LINES_CLEARED = "LinesCleared";
    public const string STANDARD_BLOCK_CLEAR = "StandardBlockClear";
    public const string BLOCK_STAR = "QuenBry";
    public const string GAP_FILL = "GapFill";
    public const string PLUS_CLEAR = "PlusClear";
    public const string BLOCK_SWEEP = "BlockSweep";
    public const string BLOCK_TARGET_CLEAR = "BlockTargetClear";
}
