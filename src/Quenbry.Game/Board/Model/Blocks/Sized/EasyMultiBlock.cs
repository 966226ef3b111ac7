/*
 * One health pool serves every cell of the block. A match on the top-left cell comes in through
 * DoMatch and one on a filler cell through OnAdditionalCellMatched; both ask SurvivesHit. At zero
 * health, DoMatch puts an Empty in place of the block, while the filler path has to issue a
 * RemoveBlockCommand.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A multi-cell block that takes a number of hits, on any of its cells.</summary>
public abstract class EasyMultiBlock(int width, int height, int health) : SizedBlock(width, height)
{
    BlockCompanion<DamageMemory> damageMemory;

    public int Health { get; private set; } = health;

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

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) =>
        SurvivesHit(gameController, cellUpdate) ? Withstand(gameController, cellUpdate) : new Empty();

    protected override void OnAdditionalCellMatched(GameController gameController, CellComponent cellComponent, Block block, CellUpdate cellUpdate)
    {
        // The matched cell may show a cover or another block's filler, and neither may cost this
        // block health.
        if (block is not Filler filler || !filler.StandsFor(this))
            return;

        if (SurvivesHit(gameController, cellUpdate))
            InvokeMatchVFX(gameController, cellUpdate);
        else
            gameController.ExecuteCommand(new RemoveBlockCommand(Guid, UpdateSource.Auto, cellUpdate.LinesCleared));
    }

    /// <summary>Runs after every hit that costs a point, the last one too.</summary>
    protected virtual void OnDamageTaken(GameController gameController)
    {
    }

    bool SurvivesHit(GameController gameController, CellUpdate cellUpdate)
    {
        // If there is no memory or it refuses the update, health stays as it was and the block
        // survives on what it has left.
        if (damageMemory.Find(this)?.TryDealDamage(cellUpdate) == true)
        {
            Health--;
            OnDamageTaken(gameController);
        }
        return Health > 0;
    }
}
