namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Lets each region and source hit a block once in a turn, however many of its cells the match reaches.</summary>
public sealed class DamageMemory : IBlockHelper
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

    // It listens from its making; a block that enters play again has it listen once more.
    void IBlockHelper.Init(GameController controller)
    {
        Destroy();
        gameController.PreShapePlacedEvent += Reset;
    }

    void IBlockHelper.Destroy(GameController controller) => Destroy();

    void Reset(GameController controller, Shape shape) => damagedFrom.Clear();
}
