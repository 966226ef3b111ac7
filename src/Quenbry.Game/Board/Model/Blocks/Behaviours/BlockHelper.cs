namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A companion of a block that listens to the run from the block's <see cref="Block.Init"/> to its <see cref="Block.Destroy"/>.</summary>
public interface IBlockHelper
{
    void Init(GameController gameController);

    void Destroy(GameController gameController);
}

/// <summary>
/// Holds the companion of one block: its damage memory, goal tracker, collector or note player. A clone of the block
/// copies the holder but never shares the companion: it finds none and makes its own when it needs one.
/// </summary>
struct BlockHelper<T>
    where T : class, IBlockHelper
{
    Block? owner;
    T? helper;

    /// <summary>The block's companion, if it has made one.</summary>
    public readonly T? Of(Block block) => owner == block ? helper : null;

    /// <summary>The block's companion, made now if it has none.</summary>
    public T For(Block block, Func<T> make)
    {
        if (Of(block) is not { } made)
            (owner, helper) = (block, made = make());
        return made;
    }

    /// <summary>Makes the companion if the block has none, and lets it listen, once, to the run.</summary>
    public void Init(Block block, GameController gameController, Func<T> make) => For(block, make).Init(gameController);

    public readonly void Destroy(Block block, GameController gameController) => Of(block)?.Destroy(gameController);
}
