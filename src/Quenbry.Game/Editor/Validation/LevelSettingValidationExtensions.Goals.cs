/*
 * Checks a level's goals against the rule of each stat key and against what its starting blocks
 * can supply. ValidateGoals takes the static goals first, then the dynamic ones, and in a Default
 * level also the board's keys that no static goal names. Every broken rule is logged through Check
 * and makes the result invalid, while a surplus of blocks only raises the warning.
 */
using System.Reflection;
using GoalRules = System.Collections.Generic.Dictionary<string, Com.Tarvosk.BlockPuzzle.BoardEngine.GoalValidationAttribute>;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

public static partial class LevelSettingValidationExtensions
{
    public static (bool valid, bool warning) ValidateGoals(this LevelSettingsV1 settings, GoalRules goalAttributes)
    {
        var results = settings.Goals.ConvertAll(goal => ValidateGoal(settings, goal, goalAttributes));
        // The single & runs the dynamic goals even after a static one failed, so their problems
        // are logged too.
        var valid = results.All(result => result.valid) & Every(settings.DynamicGoals, key => ValidateDynamicGoal(key, goalAttributes));

        if (settings.LevelType == LevelType.Default)
        {
            // Except also drops repeats, so a key on ten blocks is reported once.
            var keysWithoutGoal = settings.GetAllStatKeysIncludeChildren().Except(settings.Goals.Select(goal => goal.Key));
            valid &= Every(keysWithoutGoal, key => CheckIfAllowedToExistOnBoardWithoutGoal(key, goalAttributes));
        }
        return (valid, results.Any(result => result.warning));
    }

    /// <summary>The key of every block on the starting board, and of every block that those will bring into play.</summary>
    public static IEnumerable<string> GetAllStatKeysIncludeChildren(this LevelSettingsV1 settings) =>
        settings.GetAllBlocksIncludingChildren().SelectMany(block => block.GetType()
            .GetCustomAttributes<ExpectedAdditionalGoalsAttribute>()
            .SelectMany(tag => tag.AdditionalGoals())
            .Prepend(block.StatKey));

    static (bool valid, bool warning) ValidateGoal(LevelSettingsV1 settings, Goal goal, GoalRules goalAttributes)
    {
        var key = goal.Key;
        if (RuleFor(key, goalAttributes) is not { } rule || !Check(rule.AllowStatic, $"{key} is not allowed to be a static goal"))
            return (false, false);

        var count = settings.GetAllStatKeysIncludeChildren().Count(found => found == key);
        // Without the matching rule only the static minimum counts: the goal's own number is not
        // compared, and no surplus is warned of.
        if (!rule.CheckStaticCountMatchesBlockCount)
            return (Check(count >= rule.CheckStaticMinNumberOnBoard, $"Level does not have enough block of type {key} to satisfy static min"), false);

        if (!Check(count >= goal.Required, $"Level does not have enough blocks of type {key} to finish goal"))
            return (false, false);

        // With 5 required in a Default level, 4 blocks fail above, 5 pass, and 7 pass with a
        // warning; other level types accept the 7 silently.
        var isExpected = count == goal.Required || settings.LevelType != LevelType.Default;
        return (true, !Check(isExpected, $"Level does not have enough equal number of blocks of type {key} -- Make sure this is expected "));
    }

    static bool ValidateDynamicGoal(string key, GoalRules goalAttributes) =>
        RuleFor(key, goalAttributes) is { } rule && Check(rule.AllowDynamic, $"{key} is not allowed to be a dynamic goal");

    static bool CheckIfAllowedToExistOnBoardWithoutGoal(string key, GoalRules goalAttributes) =>
        goalAttributes.TryGetValue(key, out var rule)
            ? Check(!rule.CheckForMissingGoal, $"Missing key: {key} from goals")
            : Check(false, $"Missing Goal Attribute for {key}");

    /// <summary>
    /// Logs a key without a rule and returns null, which both callers turn into a failed goal.
    /// </summary>
    static GoalValidationAttribute? RuleFor(string key, GoalRules goalAttributes)
    {
        Check(goalAttributes.TryGetValue(key, out var rule), $"Missing Goal Validation Attribute for {key}");
        return rule;
    }
}
