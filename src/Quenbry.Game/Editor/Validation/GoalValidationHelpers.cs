/*
 * Reads the goal rule off each stat key's declaration into a lookup by key; a key without a rule
 * is left out, and adding the same key twice throws.
 */
using System.Reflection;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

public static class GoalValidationHelpers
{
    /// <summary>The rule of every stat key that has one.</summary>
    public static Dictionary<string, GoalValidationAttribute> CreateGoalValidationLookup()
    {
        Dictionary<string, GoalValidationAttribute> lookup = [];
        foreach (var (key, declaration) in StatKeyUtils.Declarations())
        {
            if (declaration.GetCustomAttribute<GoalValidationAttribute>() is { } rule)
                lookup.Add(key, rule);
        }
        return lookup;
    }
}
