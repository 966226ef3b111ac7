namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Shows a block kind's card, with that kind's blocks lit on the board.</summary>
public class ObstacleTutorialSequence(GameController gameController, BlockVO blockVO) : TutorialSequence(gameController)
{
    protected string StatKey => blockVO.Id;

    protected override void DoStart()
    {
        AwaitPress(End);
        foreach (var cell in GameController.GameGrid.GridCells)
        {
            if (cell.BlockComponentInstanceHeld is { } view && cell.CurrentBlock.StatKey == StatKey)
                WhileShown(view.ToggleTutorialHighlight);
        }

        Show(Host.SpawnOverlay(blockVO.TutorialAssetId));
    }
}
