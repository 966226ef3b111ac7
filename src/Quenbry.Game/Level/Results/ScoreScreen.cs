/*
 * Runs the whole breakdown as one sequence: the avatar's score counts up while callbacks add the
 * tiles at fixed beats. When the sequence completes, the final score is calculated before anyone
 * is told of it. Without breakdown entries there is nothing to animate, so onDone is called at
 * once and the screen is not activated.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Counts a score up on the player's avatar, while the tiles that explain it appear one by one.</summary>
public sealed class ScoreScreen : BaseScoreBreakdownHandler
{
    const float Beat = 0.2f;

    public override void StartBreakdown(
        IGameController gameController, BaseAvatar playerAvatar, BaseScoreBreakdownPanel scoreBreakdownPanel,
        Func<BaseScoreBreakdownTile> scoreBreakdownTile, Func<BaseScoreBreakdownTile> scoreBreakdownTilePenalty,
        Action? showResultSplash, Button skipButton, Button continueButton, Action? onDuringScoreBreakdown, Action? onDone)
    {
        if (gameController.ScoreBreakdownDic is not { Count: > 0 } breakdown)
        {
            onDone?.Invoke();
            return;
        }

        Node.Active = true;
        skipButton.SetVisibility(gameController.IsTournament);
        onDuringScoreBreakdown?.Invoke();

        // The count lasts two beats longer than there are entries. With 3 entries it takes 1
        // second and the tiles come at 0.2, 0.4 and 0.6, which leaves time to read the last one.
        var rackUp = new Sequence(this).Append(
            Tween.Value(this, 0, gameController.MyScorePreBreakdown, (breakdown.Count + 2) * Beat, score => playerAvatar.SetScore((int)score)));
        // Tiles follow the order of Describe, not of the dictionary. Numbering comes after the
        // filter, so a missing key leaves no gap in the rhythm.
        foreach (var (i, (key, description)) in Describe(gameController).Where(line => breakdown.ContainsKey(line.Key)).Index())
            rackUp.InsertCallback((i + 1) * Beat, () => scoreBreakdownPanel.TileParent.Add(scoreBreakdownTile()).Init(description, breakdown[key], penalty: false));

        rackUp.OnComplete(() =>
        {
            // Comes first so that the splash and onDone run after the final score has been worked
            // out.
            gameController.CalculateFinalScore();
            skipButton.Hidden().Interactable = false;
            if (gameController.IsTournament)
            {
                continueButton.SetVisibility(true);
                showResultSplash?.Invoke();
            }

            onDone?.Invoke();
        });
        skipButton.AddSingleClickListener(() =>
        {
            rackUp.Kill(complete: true);
            // Set after the kill, so that the final score replaces whatever value the count had
            // reached.
            playerAvatar.SetScore(gameController.MyScore);
        });
        continueButton.AddSingleClickListener(() =>
        {
            onDone?.Invoke();
            continueButton.SetVisibility(false);
        });
    }

    /// <summary>
    /// Lists the possible lines, for 1 to 6 lines cleared and then for placed squares; the caller
    /// drops those without an entry in the breakdown.
    /// </summary>
    static IEnumerable<(string Key, string Description)> Describe(IGameController game) =>
    [
        .. Enumerable.Range(1, 6).Select(lines => (GameController.LineClearsKey(lines), $"{lines}x Line Clears ({game.CountLineClears(lines)})")),
        (GameController.SQUARES_PLACED_KEY, $"Squares Placed ({game.NumBlocksPlaced})"),
    ];
}
