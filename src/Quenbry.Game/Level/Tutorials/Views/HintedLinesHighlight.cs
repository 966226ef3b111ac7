/*
 * When created, finds the rows and columns that would be full once the shelf shape lies on its
 * hint, spotlights the blocks in them, frames the cells of the gap, and then pulses its own
 * opacity. It does nothing without a game, a first shape or a hint.
 */
namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Lights, above the dimmer, the gap that the first shelf shape is meant for and the lines that it will complete.</summary>
public sealed class HintedLinesHighlight : Component
{
    readonly List<BaseBlockComponent> litViews = [];

    public HintedLinesHighlight() => this.OutOfFlow().OnCanvas(Layers.Spotlight);

    protected override void OnCreate()
    {
        if (Node.GetComponentInParent<GameController>() is not { } game || game.GameState.Shelf.GetShape(0) is not { Hint: { } hint } shape)
            return;

        var cells = game.GameGrid.GridCells;
        var gap = shape.BlocksWithOffsets.Select(block => cells[hint.Row + block.row, hint.Column + block.col]).ToHashSet();
        // With blocks everywhere but columns 3 and 4, a row counts if the gap covers both columns,
        // but not if it covers only one.
        var completed = cells.Rows().Concat(cells.Columns()).Where(line => line.All(cell => gap.Contains(cell) || cell.CurrentBlock is not Empty));
        litViews.AddRange(completed.SelectMany(line => line).Except(gap).Select(cell => cell.BlockComponentInstanceHeld).OfType<BaseBlockComponent>());
        litViews.ForEach(view => view.SetSpotlight(true));

        foreach (var cell in gap)
            CellFrame.Add(Node, cell, Space.Small, Palette.Glow.WithAlpha(0.25f), Palette.Glow, frameWidth: 6);

        this.TweenOpacity(0.55f, 0.6f).Eased(Ease.InOutSine).Looped(yoyo: true);
    }

    /// <summary>
    /// Works from the stored list, since the board may have changed by now.
    /// </summary>
    protected override void OnDestroy() => litViews.ForEach(view => view.SetSpotlight(false));
}
