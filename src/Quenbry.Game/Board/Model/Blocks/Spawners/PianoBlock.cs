/*
 * Combines a two-cell block with the NotePlayer that drops its notes. Init and Destroy must call
 * the base as well, which looks after the filler cells and the damage memory.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>May drop a note after every move, until one hit clears it.</summary>
[ExpectedAdditionalDynamicGoals(StatKeyUtils.KEY_NOTE)]
public sealed class PianoBlock() : EasyMultiBlock(width: 2, height: 1, health: 1)
{
    BlockCompanion<NotePlayer> player;

    public ObstacleDooberBlockSpawner NoteSpawner => Player.Spawner;

    public override string StatKey => StatKeyUtils.KEY_PIANO;

    NotePlayer Player => player.GetOrMake(this, NotePlayer.Make);

    public override void Init(GameController gameController)
    {
        base.Init(gameController);
        player.Init(this, gameController, NotePlayer.Make);
    }

    public override void Destroy(GameController gameController)
    {
        base.Destroy(gameController);
        player.Destroy(this, gameController);
    }

    /// <summary>
    /// Skips the health count for the piano's own cell. A filler hit still takes the inherited
    /// path, where the one point of health goes with the first counted hit.
    /// </summary>
    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => new Empty();
}
