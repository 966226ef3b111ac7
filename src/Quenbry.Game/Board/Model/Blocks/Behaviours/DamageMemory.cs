namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Lets each region and source hit a block once in a turn, however many of its cells the match reaches.</summary>
public sealed class DamageMemory : IBlockCompanion
{
    readonly HashSet<(MatchRegion, UpdateSource)> damagedFrom = [];
    readonly GameController gameController;

    /// <summary>Listens from its making to its <see cref="Destroy()"/>.</summary>
    public DamageMemory(GameController gameController)
    {
        this.gameController = gameController;
        gameController.PreShapePlacedEvent += Reset;
    }

    public bool TryDealDamage(CellUpdate cellUpdate) =>
        !cellUpdate.Source.AddToDamageMemory() || damagedFrom.Add((cellUpdate.Region, cellUpdate.Source));

    public void Destroy() => gameController.PreShapePlacedEvent -= Reset;

    void IBlockCompanion.Destroy(GameController controller) => Destroy();

    void Reset(GameController controller, Shape shape) => damagedFrom.Clear();
}
