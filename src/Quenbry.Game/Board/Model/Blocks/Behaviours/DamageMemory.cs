namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Lets each region and source hit a block once in a turn, however many of its cells the match reaches.</summary>
public sealed class DamageMemory
{
    readonly HashSet<(MatchRegion, UpdateSource)> damagedFrom = [];
    readonly GameController gameController;

    public DamageMemory(GameController gameController)
    {
        this.gameController = gameController;
        gameController.PreShapePlacedEvent += Reset;
    }

    public bool TryDealDamage(CellUpdate cellUpdate) =>
        !cellUpdate.Source.AddToDamageMemory() || damagedFrom.Add((cellUpdate.Region, cellUpdate.Source));

    public void Destroy() => gameController.PreShapePlacedEvent -= Reset;

    void Reset(GameController controller, Shape shape) => damagedFrom.Clear();
}
