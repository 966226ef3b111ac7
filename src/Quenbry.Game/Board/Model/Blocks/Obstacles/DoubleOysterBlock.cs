/*
 * Counts two damaging hits in Health before giving way to an Empty. A hit counts only if the
 * oyster is open or the source is a booster, and if DamageMemory accepts the update.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>An oyster with two pearls, which takes a hit for each.</summary>
[FormallySerializedAs("GreenOysterBlock")]
[HealthReport(health: 2, includeWithoutGoal: false)]
public sealed class DoubleOysterBlock(bool toggled) : BaseOysterBlock(toggled)
{
    BlockCompanion<DamageMemory> damageMemory;

    public int Health { get; private set; } = 2;

    public override string StatKey => StatKeyUtils.KEY_GREEN_OYSTER;

    public override void Init(GameController gameController)
    {
        damageMemory.Init(this, gameController, _ => new(gameController));
        base.Init(gameController);
    }

    public override void Destroy(GameController gameController)
    {
        damageMemory.Destroy(this, gameController);
        base.Destroy(gameController);
    }

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        // Comes before the test, so a hit that does no damage is shown too.
        InvokeMatchVFX(gameController, cellUpdate);
        if (IsOpenTo(cellUpdate.Source) && damageMemory.Find(this)?.TryDealDamage(cellUpdate) == true)
        {
            Health--;
            // A booster can hit a closed oyster, and this opens it.
            SetToggled(true);
        }
        return Health > 0 ? this : new Empty();
    }
}
