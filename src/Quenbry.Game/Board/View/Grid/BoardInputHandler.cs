namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Turns a press on the board into the choice of a cell while a booster or the editor waits for one.</summary>
public sealed class BoardInputHandler : Component, IPointerDownHandler
{
    GameController? ownerBoard;

    public void Init(GameController gameController) => ownerBoard = gameController;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (ownerBoard is not { SelectCellMode: true })
            return;

        if (ownerBoard.GameGrid.CellAt(pointer.Position) is { } cell)
            ownerBoard.SelectCell(cell);
        else
            ownerBoard.ExitSelectCellMode();
    }
}
