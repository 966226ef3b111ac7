namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Lies behind the board. A press there drops the choice that a booster was waiting for.</summary>
public sealed class BackgroundInputHandler : BaseGameComponent, IPointerDownHandler
{
    GameController? ownerBoard;

    public void Init(GameController controller) => ownerBoard = controller;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (ownerBoard is { SelectCellMode: true })
            ownerBoard.ExitSelectCellMode();
        if (ownerBoard is { RotateShapeMode: true })
            ownerBoard.ExitRotateShapeMode(applyRotation: false);
    }
}
