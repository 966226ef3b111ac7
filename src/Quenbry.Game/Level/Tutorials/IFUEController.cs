namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>A tutorial host, as the input handler on its dimmer sees it.</summary>
public interface IFUEController
{
    /// <summary>Whether a press on the dimmer also starts a drag on the shelf under it.</summary>
    bool AllowPassthoughToShelf { get; }

    void InvokeDimmerClicked();
}
