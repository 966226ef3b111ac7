namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>The tiles that show what is left of each goal, and on coin levels the coins collected.</summary>
public sealed partial class GoalArea : BaseGameComponent
{
    readonly GoalComponent[] goals;
    readonly Spotlight spotlight;

    public IReadOnlyList<GoalComponent> Tiles => goals;

    public void UpdateGoals(IReadOnlyList<GoalProgress> goalStatus, IReadOnlyDictionary<string, double> blocksCleared, IReadOnlyList<string> alwaysDisplayNumberCleared)
    {
        var shown = Math.Min(goals.Length, goalStatus.Count + alwaysDisplayNumberCleared.Count);
        for (var i = 0; i < shown; i++)
        {
            if (i < goalStatus.Count)
            {
                var goal = goalStatus[i];
                goals[i].Show(goal.StatKey, (int)goal.Remaining, goal.IsComplete);
            }
            else
            {
                var key = alwaysDisplayNumberCleared[i - goalStatus.Count];
                goals[i].Show(key, (int)blocksCleared.GetValueOrDefault(key), isDone: false, isCollected: true);
            }
        }

        LayOutTiles(shown);
    }

    /// <summary>The shown tile that counts a key, if one does.</summary>
    public GoalComponent? TileOf(string statKey) => Array.Find(goals, tile => tile.Node.Active && tile.StatKey == statKey);

    public void SetFUEHighlightVisibility(bool visible) => spotlight.IsOn = visible;
}
