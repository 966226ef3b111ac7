namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Rolls a die at every match, and leaves on a six.</summary>
public sealed class SlotsBlock : Block
{
    public const int Jackpot = 6;

    /// <summary>The last roll.</summary>
    public int DisplayedValue { get; private set; } = 1;

    public override string StatKey => StatKeyUtils.KEY_SLOTS;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        // Not the run's generator: the die must not shift what a seeded level draws next.
        DisplayedValue = Dice.Range(1, Jackpot + 1);
        return ShouldRemove() ? new Empty() : Withstand(gameController, cellUpdate);
    }

    public bool ShouldRemove() => DisplayedValue == Jackpot;
}
