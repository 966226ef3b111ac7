/*
 * Describes the cell as text in a short and a full form. The short one names the block of the view
 * held, the full one the block in the model, so the two can differ while a clear is running.
 */
using System.Text;

namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class CellComponent
{
    public string StatusReport
    {
        // An idle cell at row 2, column 3 that holds a block and has no slide to report ends up as
        // "CellComponent[2,3] (Block: key, IsIdle,IsFilled,)". With no view, the key is blank.
        get
        {
            var report = new StringBuilder($"CellComponent[{Row},{Column}] (Block: {BlockComponentInstanceHeld?.Block.StatKey}, ");
            if (isClearing)
                report.Append($"Clear Block Duration : {ClearDuration}, ");
            if (BlockComponentInstanceHeld?.TweenReport is { } slide)
                report.Append($"Move Tween: {slide}");
            return report
                .Append(IsBusy ? "IsBusy," : "IsIdle,")
                .Append(IsFilled ? "IsFilled," : "")
                .Append(IsEmpty ? "IsEmpty," : "")
                .Append(')')
                .ToString();
        }
    }

    public string FullReport =>
        $"CellComponent(Row: {Row}, Column: {Column}, CanBeMatched: {CanBeMatched}, CanBeMoved: {CanBeMoved}, " +
        $"CanBeInserted: {CanBeInserted}, HasPendingInsert: {HasPendingInsert}, HasPendingMatch: {HasPendingMatch}, " +
        $"IsBusy: {IsBusy}, IsIdle: {IsIdle}, IsFilled: {IsFilled}, IsEmpty: {IsEmpty}, IsHoldingBlock: {IsHoldingBlock}, " +
        $"CurrentBlock: {CurrentBlock.Report})";
}
