/*
 * Raises a hidden mole at an accepted hit and removes one that is already up. After a placed shape
 * has settled, a mole that is up may hide again, with a chance of one in five. matchedThisTurn
 * keeps a mole that has just been raised from hiding in the same turn; DoMatch sets it and
 * OnMoveSettled clears it.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Pops up at one hit and leaves at the next, unless it has hidden again meanwhile.</summary>
public sealed class MoleBlock(bool toggled) : ToggleBlock(toggled)
{
    const double ChanceToHide = 0.2;

    BlockCompanion<DamageMemory> damageMemory;
    bool matchedThisTurn;

    public override string StatKey => StatKeyUtils.KEY_MOLE;

    public override void Init(GameController gameController)
    {
        base.Init(gameController);
        damageMemory.Init(this, gameController, _ => new(gameController));
    }

    public override void Destroy(GameController gameController)
    {
        base.Destroy(gameController);
        damageMemory.Destroy(this, gameController);
    }

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        if (damageMemory.Find(this)?.TryDealDamage(cellUpdate) != true)
            return this;
        if (Toggled)
            return new Empty();

        matchedThisTurn = true;
        SetToggled(true);
        return this;
    }

    /// <summary>
    /// A hidden mole takes two hits, one to raise it and one to remove it.
    /// </summary>
    public override IEnumerable<Block> TargetClearTargets(State state) => Targets(Toggled ? 1 : 2);

    protected override void OnMoveSettled(GameController gameController)
    {
        // The random draw comes last, so only a mole that could hide uses one.
        if (!matchedThisTurn && Toggled && ShouldToggleOff(gameController))
            SetToggled(false);
        matchedThisTurn = false;
    }

    static bool ShouldToggleOff(GameController gameController) => gameController.GameState.Random.NextDouble() <= ChanceToHide;
}
