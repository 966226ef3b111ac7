namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A block view that shows the magnet's pull.</summary>
public interface ISweepableBlock
{
    void DoSweepVFX(bool isRow);
}
