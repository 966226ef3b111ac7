/*
 * Lets the source of a match decide whether the diamond goes. DoMatch and MatchLeavesBlockAsItIs
 * both ask IsStrong, so their answers agree.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Shrugs off plain line clears, and leaves only to boosters and powers.</summary>
public sealed class DiamondBlock : Block
{
    public override string StatKey => StatKeyUtils.KEY_DIAMOND;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) =>
        IsStrong(cellUpdate.Source) ? new Empty() : Withstand(gameController, cellUpdate);

    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => !IsStrong(source);

    /// <summary>
    /// A source that is not listed, such as Auto, leaves the diamond standing.
    /// </summary>
    static bool IsStrong(UpdateSource source) =>
        source is UpdateSource.Booster or UpdateSource.PlusBomb or UpdateSource.TargetClear or UpdateSource.AllClear or UpdateSource.GapFillClear;
}
