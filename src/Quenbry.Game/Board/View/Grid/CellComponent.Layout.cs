/*
 * Builds the cell's tile and its two highlights, which start hidden, and runs the pulse of the
 * hint. Tiles alternate by the sum of row and column, so (0, 0) is light and (0, 1) is dark.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class CellComponent
{
    const float TileGap = 3.5f;
    const float TileRadius = 21;

    public CellComponent(GameController gameController, int row, int column, SceneObject obstacleParentTransform, SceneObject overlayParentTransform)
    {
        this.gameController = gameController;
        this.obstacleParentTransform = obstacleParentTransform;
        this.overlayParentTransform = overlayParentTransform;
        (Row, Column) = (row, column);

        this.Containing(
            new Box((row + column) % 2 == 0 ? Palette.CellLight : Palette.CellDark, TileRadius).Stretch(TileGap),
            hintHighlight = new Box(BoardPalette.Hint, TileRadius).Outlined(Palette.Glow, 6).Stretch(2 * TileGap).Hidden().Node,
            hoverHighlight = new Box(BoardPalette.Hover, TileRadius).Stretch(TileGap).Hidden().Node);
    }

    public void SetHintHighlighter(bool enabled)
    {
        // Asking again for the present state changes nothing, so a running pulse does not jump
        // back to its start.
        if (enabled == hintHighlight.Active)
            return;

        hintHighlight.Active = enabled;
        // The pulse loops without end, so it has to be stopped when the hint goes.
        hintHighlight.KillTweens();
        if (enabled)
            hintHighlight.TweenOpacity(1, 0.7f).From(0.15f).Eased(Ease.InOutSine).Looped(yoyo: true);
    }
}
