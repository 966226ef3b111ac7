namespace Com.Tarvosk.BlockPuzzle;

// The score breakdown and the level clock, for the score screen. A level's own flow ends in popups and uses neither.
public sealed partial class GameController
{
    public const string SQUARES_PLACED_KEY = "SquaresPlaced";

    bool finalScoreCalculated;

    /// <summary>How often each number of lines was cleared at once.</summary>
    public Dictionary<int, int> LineClears { get; } = [];

    public int NumBlocksPlaced { get; set; }

    public int MyScore { get; set; }

    public int MyScorePreBreakdown { get; private set; }

    public Dictionary<string, int>? ScoreBreakdownDic { get; private set; }

    public long UtcStartTimeMil { get; private set; }

    public long MyUtcEndTimeMil { get; private set; }

    public float MyRemainingTimeSeconds { get; private set; }

    public int GetConfigGameTimeSeconds => GameConfigManager.GameDurationSeconds;

    public static string LineClearsKey(int lines) => $"{lines}LineClears";

    /// <summary>Acts once for a level, and leaves the breakdown empty unless the game is over.</summary>
    public void CalculateFinalScore()
    {
        if (finalScoreCalculated)
            return;

        (finalScoreCalculated, MyScorePreBreakdown, ScoreBreakdownDic) = (true, MyScore, []);
        if (!IsGameOver)
            return;

        var config = GameConfigManager;
        int[] bonuses =
        [
            config.RowColClearBonus_1, config.RowColClearBonus_2, config.RowColClearBonus_3,
            config.RowColClearBonus_4, config.RowColClearBonus_5, config.RowColClearBonus_6,
        ];
        for (var lines = 1; lines <= bonuses.Length; lines++)
        {
            if (LineClears.GetValueOrDefault(lines) is > 0 and var count)
                ScoreBreakdownDic[LineClearsKey(lines)] = count * bonuses[lines - 1];
        }

        if (NumBlocksPlaced > 0)
            ScoreBreakdownDic[SQUARES_PLACED_KEY] = NumBlocksPlaced;
    }

    /// <summary>The first call starts the clock.</summary>
    public void UpdateTime()
    {
        var now = Time.UtcNow.ToUnixMillis();
        if (UtcStartTimeMil == 0)
            (UtcStartTimeMil, MyUtcEndTimeMil) = (now, now + GetConfigGameTimeSeconds * 1000L);

        MyRemainingTimeSeconds = (MyUtcEndTimeMil - now) / 1000;
    }

    public void CheatTime(int remainingSeconds) => MyUtcEndTimeMil = Time.UtcNow.ToUnixMillis() + remainingSeconds * 1000L;
}
