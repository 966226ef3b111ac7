namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Shows a power's card, and points at the shelf shape that carries the power.</summary>
public sealed class PowerBlockTutorialSequence(GameController gameController, BlockVO powerBlockVO)
    : ObstacleTutorialSequence(gameController, powerBlockVO)
{
    protected override void DoStart()
    {
        base.DoStart();
        var carrier = GameController.GameState.Shelf.Shapes.FirstOrDefault(shape => shape.BlockType?.StatKey == StatKey);
        if (carrier == null || GameController.ShelfComponent.GetShapeAt(carrier.Index) is not { ArrowParent: { } arrowParent } view)
            return;

        PointAt(arrowParent, FUEManager.FUEArrowDownAssetId);
        Highlight(view);
    }
}
