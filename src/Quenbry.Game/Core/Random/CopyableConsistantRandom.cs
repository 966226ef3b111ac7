namespace Com.Tarvosk.BlockPuzzle.Utils;

/// <summary>The generator of a level run. A copy continues the sequence without moving its source.</summary>
public sealed class CopyableConsistantRandom : ConsistantRandom
{
    public CopyableConsistantRandom() { }

    public CopyableConsistantRandom(int seed) : base(seed) { }

    public CopyableConsistantRandom(CopyableConsistantRandom copy) : base(copy) { }
}
