/*
 * Loses health with each accepted hit and answers Empty at zero, so the covered chain goes with
 * it. Init sets up only the shield's own damage memory, while match and clear effects are passed
 * down to the covered block.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Absorbs hits, and takes the block inside it along when it breaks. That block never enters play.</summary>
[BlockEditorBlackList(typeof(Empty), typeof(EasyMultiBlock))]
public abstract class ShieldBlock(int health, Block? child) : CoverBlock(child)
{
    BlockCompanion<DamageMemory> damageMemory;

    public int Health { get; protected set; } = health;

    public override void Init(GameController gameController) => damageMemory.Init(this, gameController, _ => new(gameController));

    public override void Destroy(GameController gameController)
    {
        damageMemory.Destroy(this, gameController);
        // The shield never initialised these blocks, so their Destroy must allow for that, and for
        // a repeated call where a cover in the chain passes it down too.
        foreach (var block in Covered.ThisAndChildren())
            block.Destroy(gameController);
    }

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        // With no memory, or a hit that the memory refuses, no health is lost.
        if (damageMemory.Find(this)?.TryDealDamage(cellUpdate) != true)
            return this;

        // Health drops before the test: an IceShield goes from 2 to 1 and stays, then from 1 to 0
        // and breaks.
        return --Health > 0 ? Withstand(gameController, cellUpdate) : new Empty();
    }

    public override void MatchBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region) =>
        Covered.MatchBehaviour(gameController, update, ownerCell, region);

    public override void ClearBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region)
    {
        base.ClearBehaviour(gameController, update, ownerCell, region);
        if (HasChild)
            Covered.ClearBehaviour(gameController, update, ownerCell, region);
    }

    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(Health);
}

[HealthReport(health: 2, includeWithoutGoal: false)]
public sealed class IceShield(Block? child) : ShieldBlock(health: 2, child)
{
    public override string StatKey => StatKeyUtils.KEY_ICE;
}

[FormallySerializedAs("CementShield")]
[HealthReport(health: 3, includeWithoutGoal: false)]
public sealed class EggChick() : ShieldBlock(health: 3, new Empty())
{
    public override string StatKey => StatKeyUtils.KEY_CEMENT;

    /// <summary>
    /// Bypasses the damage memory and removes nothing by itself: after one call on a new block
    /// Health is 2, and two accepted matches break it.
    /// </summary>
    public void Damage() => Health--;
}
