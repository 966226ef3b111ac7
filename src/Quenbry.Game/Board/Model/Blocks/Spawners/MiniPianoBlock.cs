namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The one-cell piano.</summary>
[ExpectedAdditionalDynamicGoals(StatKeyUtils.KEY_NOTE)]
public sealed class MiniPianoBlock : Block
{
    BlockHelper<NotePlayer> player;

    public ObstacleDooberBlockSpawner NoteSpawner => Player.Spawner;

    public override string StatKey => StatKeyUtils.KEY_MINI_PIANO;

    NotePlayer Player => player.For(this, () => new(this));

    public override void Init(GameController gameController) => Player.Init(gameController);

    public override void Destroy(GameController gameController) => player.Destroy(this, gameController);
}
