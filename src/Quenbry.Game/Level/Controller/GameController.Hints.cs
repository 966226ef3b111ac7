/*
 * Lights the cells for one shelf shape's hint once a delay runs out. Decide arms the delay, the
 * frame pump polls it through UpdateHint, and EndLevel or EndRun disarms it.
 */
namespace Com.Tarvosk.BlockPuzzle;

// Showing a hesitating player where a shape would go.
public sealed partial class GameController
{
    static readonly TimeSpan DisplayHintDelay = TimeSpan.FromSeconds(3);

    DateTime? displayHintAt;

    public void RefreshHintDisplayTime() => displayHintAt = Time.UtcNow + DisplayHintDelay;

    /// <summary>Lights the cells of the first shelf shape whose hint still fits.</summary>
    public void TryDisplayHint()
    {
        foreach (var shape in GameState.Shelf.Shapes)
            shape.ClearHintIfInvalid(GameState);
        if (GameState.Shelf.Shapes.FirstOrDefault(shape => shape.Hint is not null) is not { Hint: { } hint } hinted)
            return;

        // A hint at (2, 3) and a block offset of (1, 0) light cell (3, 3).
        foreach (var (_, row, column) in hinted.BlocksWithOffsets)
            gameGrid.GridCells[hint.Row + row, hint.Column + column].SetHintHighlighter(true);
    }

    public void HideHint()
    {
        foreach (var cell in gameGrid.GridCells)
            cell.SetHintHighlighter(false);
    }

    void UpdateHint()
    {
        if (displayHintAt is not { } due || due > Time.UtcNow)
            return;

        // Disarmed here, or each later frame would light the hint again.
        displayHintAt = null;
        TryDisplayHint();
    }
}
