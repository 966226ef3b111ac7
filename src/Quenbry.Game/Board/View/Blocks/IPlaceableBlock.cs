namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A block view that can be part of a shelf shape.</summary>
public interface IPlaceableBlock
{
    void EnableBlock();

    /// <summary>Shows that the shape fits nowhere on the board.</summary>
    void DisableBlock();

    void ToggleTutorialHighlight(bool visible);

    void Destroy();
}
