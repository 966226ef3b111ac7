/*
 * Leaves the note dropping to a NotePlayer, which Init starts and Destroy stops. NoteSpawner gets
 * the player through GetOrMake, so it can be read before Init has run.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The one-cell piano.</summary>
[ExpectedAdditionalDynamicGoals(StatKeyUtils.KEY_NOTE)]
public sealed class MiniPianoBlock : Block
{
    BlockCompanion<NotePlayer> player;

    public ObstacleDooberBlockSpawner NoteSpawner => Player.Spawner;

    public override string StatKey => StatKeyUtils.KEY_MINI_PIANO;

    NotePlayer Player => player.GetOrMake(this, NotePlayer.Make);

    public override void Init(GameController gameController) => player.Init(this, gameController, NotePlayer.Make);

    public override void Destroy(GameController gameController) => player.Destroy(this, gameController);
}
