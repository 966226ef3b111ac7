namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>An object that listens to the run for one block, from the block's <see cref="Block.Init"/> to its <see cref="Block.Destroy"/>.</summary>
public interface IBlockCompanion
{
    /// <summary>Starts listening, each time the block enters play. A companion that listens from its making needs nothing here.</summary>
    void Init(GameController gameController)
    {
    }

    void Destroy(GameController gameController);
}

/// <summary>
/// Holds a block's companion: its damage memory, goal tracker, collector, note player or spawner. A clone of the block
/// copies the holder but never shares the companion: it finds none, and makes its own when it needs one.
/// </summary>
struct BlockCompanion<T>
    where T : class, IBlockCompanion
{
    Block? owner;
    T? companion;

    /// <summary>The block's companion, if it has made one.</summary>
    public readonly T? Find(Block block) => owner == block ? companion : null;

    /// <summary>The block's companion, made now if it has none.</summary>
    public T GetOrMake(Block block, Func<Block, T> make)
    {
        if (Find(block) is not { } found)
            (owner, companion) = (block, found = make(block));
        return found;
    }

    /// <summary>Makes the companion if the block has none, and lets it listen to the run.</summary>
    public void Init(Block block, GameController gameController, Func<Block, T> make) => GetOrMake(block, make).Init(gameController);

    public readonly void Destroy(Block block, GameController gameController) => Find(block)?.Destroy(gameController);
}
