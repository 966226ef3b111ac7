namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Shows a block kind's card, with that kind's blocks lit on the board and its goal tile lit in the HUD.</summary>
public class ObstacleTutorialSequence(GameController gameController, BlockVO blockVO) : TutorialSequence(gameController)
{
    protected string StatKey => blockVO.Id;

    protected override void DoStart()
    {
        AwaitPress(End);
        var isOnBoard = false;
        foreach (var cell in GameController.GameGrid.GridCells)
        {
            if (cell.BlockComponentInstanceHeld is { } view && cell.CurrentBlock.StatKey == StatKey)
            {
                WhileShown(view.ToggleTutorialHighlight);
                isOnBoard = true;
            }
        }

        // The card speaks of "this goal": its tile is lit too, and pointed at when no block on the board shows what it means.
        if (GameController.InGameHUD.GoalArea.Tiles.FirstOrDefault(tile => tile.Node.Active && tile.StatKey == StatKey) is { } tile)
        {
            WhileShown(tile.SetHighlight);
            if (!isOnBoard)
                PointAt(tile, FUEManager.FUEArrowUpAssetId);
        }

        Show(Host.SpawnOverlay(blockVO.TutorialAssetId));
    }
}
