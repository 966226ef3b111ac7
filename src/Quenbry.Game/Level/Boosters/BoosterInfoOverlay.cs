/*
 * Opens a fresh instruction card for one booster kind under this node, destroying the one before
 * it, so that two cards never stack.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Shows the instructions of one booster at a time, without arming anything.</summary>
public sealed class BoosterInfoOverlay : BaseGameComponent
{
    BoosterOverlay? activeInfo;

    public void DisplayAddBlockInfo() => Display(BoosterKind.AddBlock, onConfirm: null);

    public void DisplayClearCellInfo() => Display(BoosterKind.RemoveBlock, onConfirm: null);

    /// <summary>
    /// Passing a callback makes the Use button show; pressing it only closes the card and turns no
    /// shape.
    /// </summary>
    public void DisplayRotatePieceInfo() => Display(BoosterKind.RotateShape, onConfirm: HideActiveInfo);

    public void HideActiveInfo() => activeInfo?.Node.Destroy();

    void Display(BoosterKind kind, Action? onConfirm)
    {
        HideActiveInfo();
        activeInfo = Node.Add(new BoosterOverlay(kind));
        activeInfo.Init(onConfirm, onCancel: null);
    }
}
