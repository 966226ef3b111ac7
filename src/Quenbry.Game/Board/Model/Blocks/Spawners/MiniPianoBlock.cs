namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The one-cell piano.</summary>
[ExpectedAdditionalDynamicGoals(StatKeyUtils.KEY_NOTE)]
public sealed class MiniPianoBlock : Block
{
    NotePlayer? player;

    public ObstacleDooberBlockSpawner NoteSpawner => Player.Spawner;

    public override string StatKey => StatKeyUtils.KEY_MINI_PIANO;

    NotePlayer Player => player ??= new NotePlayer(this);

    public override void Init(GameController gameController) => Player.Init(gameController);

    public override void Destroy(GameController gameController) => Player.Destroy(gameController);

    protected override void Detach() => player = null;
}
