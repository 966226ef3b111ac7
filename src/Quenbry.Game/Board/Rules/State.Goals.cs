/*
 * Works out how far a run is from its win, using cleared counts against required amounts, matching
 * blocks still on the board for dynamic goals, and the score. Nothing is cached: each query reads
 * BlocksCleared, Board and Score afresh. HasGameEnded ends the run through AreAllGoalsCleared,
 * while GoalStatus and ActiveStarGoals build on RemainingGoals.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

public sealed partial class State
{
    /// <summary>Coin levels have no winning condition: they are won whenever they end.</summary>
    public bool IsCoinLevel => Settings.LevelType is LevelType.CollectCoinBlocks or LevelType.CoinSpawn;

    /// <summary>
    /// Empty goal lists pass, and a score goal of 0 is met from the start.
    /// </summary>
    public bool AreAllGoalsCleared => !IsCoinLevel && Score >= Settings.ScoreGoal && AreRequiredGoalsCleared && AreDynamicGoalsCleared;

    public bool AreRequiredGoalsCleared => Settings.Goals.All(goal => StillNeeded(goal) <= 0);

    public bool AreDynamicGoalsCleared => Settings.DynamicGoals.All(key => CountOnBoard(key) == 0);

    /// <summary>Level goals in file order, then dynamic goals, then the score.</summary>
    public List<GoalProgress> GoalStatus => [.. RemainingGoals(0).Values];

    public StarType[] ActiveStarGoals =>
    [
        .. from goal in GoalStatus
           from type in Enum.GetValues<StarType>()
           where goal.Remaining > 0 && goal.StatKey == type.ToString()
           select type,
    ];

    public string[] AlwaysDisplayIconInGoalArea => IsCoinLevel ? [nameof(StarType.Coin)] : [];

    /// <param name="max">The floor of a level goal's remaining amount.</param>
    public Dictionary<string, GoalProgress> RemainingGoals(int max)
    {
        Dictionary<string, GoalProgress> goals = [];
        foreach (var goal in Settings.Goals)
        {
            double remaining = Math.Max(max, StillNeeded(goal));
            // Rounding up keeps a partly met goal visible: 10 required and 8.5 cleared shows 2. A
            // max above 0 keeps the goal incomplete.
            goals[goal.Key] = new(goal.Key, (long)Math.Ceiling(remaining), remaining <= 0);
        }

        foreach (string key in Settings.DynamicGoals)
        {
            // A key that is also a level goal keeps its entry and place, and the larger amount
            // wins.
            var progress = goals.GetValueOrDefault(key) ?? new(key, 0, true);
            int onBoard = CountOnBoard(key);
            if (progress.Remaining < onBoard)
                progress = progress with { Remaining = onBoard, IsComplete = false };
            else if (Board.Blocks.Any(block => block.ExpectedAdditionalDynamicGoal == key))
                progress = progress with { IsComplete = false };
            // An expected block holds the goal open even when its remaining amount is 0.
            goals[key] = progress;
        }

        if (Settings.ScoreGoal > 0)
        {
            int remaining = Math.Max(0, Settings.ScoreGoal - Score);
            goals[StatKeyUtils.SCORE] = new(StatKeyUtils.SCORE, remaining, remaining == 0);
        }
        return goals;
    }

    /// <summary>Unlike <see cref="RemainingGoals"/>, this rounds a fraction down.</summary>
    public int RemainingGoal(string key, int max)
    {
        if (key == StatKeyUtils.SCORE)
            return Math.Max(max, Settings.ScoreGoal - Score);

        // A key that is no level goal starts from max.
        int value = Settings.Goals.Find(goal => goal.Key == key) is { } goal ? (int)Math.Max(max, StillNeeded(goal)) : max;
        return Settings.DynamicGoals.Contains(key) ? Math.Max(CountOnBoard(key), value) : value;
    }

    /// <summary>Meets the counted goals and the score goal. Dynamic goals depend on the board, which is left alone.</summary>
    public void CheatEndGameAsWin()
    {
        foreach (var goal in Settings.Goals)
            BlocksCleared[goal.Key] = goal.Required;
        // Set directly, so no score event goes out as it would from AddScore.
        Score = Settings.ScoreGoal;
    }

    /// <summary>
    /// Negative once more is cleared than required, so callers clamp it or test for &lt;= 0. A key
    /// never counted is 0.
    /// </summary>
    double StillNeeded(Goal goal) => goal.Required - BlocksCleared.GetValueOrDefault(goal.Key);

    int CountOnBoard(string statKey) => Board.Blocks.Count(block => block.StatKey == statKey);
}
