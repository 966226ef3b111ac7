/*
 * The offers that InGameHUD.InstantiateGameEndModal chooses from when a level can be revived. Each
 * supplies only its texts, picture and stats; buttons and closing come from BaseGameEndModal.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>An offer to extend the run, whose refusal is reported to analytics.</summary>
public abstract class ExtendGameModal(string title, string offer, INode picture) : BaseGameEndModal(title, offer, picture, statsIcon: "icons/coin")
{
    protected override void PostClose()
    {
        // Comes before the base call, which goes on to leave for the lobby. A revive closes
        // without PostClose, so only a refusal gets here.
        InGameHUD.GameController.OnExtendGameModalCanceled();
        base.PostClose();
    }
}

public sealed class OutOfSpaceModal() : ExtendGameModal("Out of space!", "Swap your shapes for small ones\nand keep playing!", SmallShapes());

public sealed class OutOfMovesModal() : ExtendGameModal("Out of moves!", $"Add {GameController.MovesPerRevive} more moves\nand keep playing!", ExtraMoves());

public sealed class OutOfLivesModal() : BaseGameEndModal("Out of lives!", "Keep playing to save your heart!", Heart(), statsIcon: "icons/heart")
{
    /// <summary>
    /// Shows lives to match the heart icon, though the price on the button is still in coins.
    /// </summary>
    protected override string GetStatsText() => InventoryUtils.Lives.FormatWithCommas();
}
