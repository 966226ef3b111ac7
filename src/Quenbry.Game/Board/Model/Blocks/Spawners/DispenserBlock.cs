/*
 * Each lost point of health reaches OnDamageTaken, which asks the spawner for one product, and the
 * spawner builds it with the subclass's CreateProduct. The subclasses expose the same spawner
 * publicly, so a listener and the first hit share one instance. The nest gives up to two eggs, the
 * vending machine up to three cans.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Releases one block for every point of health that it loses.</summary>
public abstract class DispenserBlock(int width, int height, int health, string productKey) : EasyMultiBlock(width, height, health)
{
    /// <summary>
    /// Takes the block as an argument and captures nothing, so one delegate serves every dispenser.
    /// </summary>
    static readonly Func<Block, ObstacleDooberBlockSpawner> MakeSpawner =
        block => new(((DispenserBlock)block).CreateProduct, waitsForRoom: true);

    BlockCompanion<ObstacleDooberBlockSpawner> spawner;

    // Made on first use rather than in Init: under fog, the view subscribes before the block enters play.
    protected ObstacleDooberBlockSpawner Spawner => spawner.GetOrMake(this, MakeSpawner);

    public override void Destroy(GameController gameController)
    {
        base.Destroy(gameController);
        spawner.Destroy(this, gameController);
    }

    /// <summary>
    /// Counts one target for each point of health left, if the block's own goal or its product's is
    /// open. A vending machine hit once, with soda cans still wanted, passes 2 to Targets; with
    /// neither goal open it passes 0.
    /// </summary>
    public override IEnumerable<Block> TargetClearTargets(State state) =>
        Targets(HasOpenGoal(state, StatKey) || HasOpenGoal(state, productKey) ? Health : 0);

    protected abstract Block CreateProduct(GameController gameController);

    protected override void OnDamageTaken(GameController gameController) => Spawner.TrySpawn(gameController);
}

[ExpectedAdditionalGoals(StatKeyUtils.KEY_CEMENT, Eggs)]
[HealthReport(health: 6, includeWithoutGoal: true)]
public sealed class NestBlock() : DispenserBlock(width: 2, height: 1, health: Eggs, StatKeyUtils.KEY_CEMENT)
{
    /// <summary>
    /// Feeds both the health and the expected extra goals, which must agree because each point lost
    /// asks for one egg.
    /// </summary>
    const int Eggs = 2;

    public ObstacleDooberBlockSpawner NestSpawner => Spawner;

    public override string StatKey => StatKeyUtils.KEY_NEST;

    /// <summary>An egg that its fall from the nest has cracked.</summary>
    protected override Block CreateProduct(GameController gameController)
    {
        var egg = new EggChick();
        egg.Init(gameController);
        egg.Damage();
        return egg;
    }
}

[ExpectedAdditionalGoals(StatKeyUtils.KEY_SODA_CAN, OriginalHealth)]
[HealthReport(health: 6, includeWithoutGoal: true)]
public sealed class VendingMachineBlock() : DispenserBlock(width: 2, height: 2, health: OriginalHealth, StatKeyUtils.KEY_SODA_CAN)
{
    public const int OriginalHealth = 3;

    public ObstacleDooberBlockSpawner SodaSpawner => Spawner;

    public int RemainingCans => Health;

    public override string StatKey => StatKeyUtils.KEY_VENDING_MACHINE;

    protected override Block CreateProduct(GameController gameController) => new SodaCanBlock();
}
