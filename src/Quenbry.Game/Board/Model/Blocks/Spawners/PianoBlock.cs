namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>May drop a note after every move, until one hit clears it.</summary>
[ExpectedAdditionalDynamicGoals(StatKeyUtils.KEY_NOTE)]
public sealed class PianoBlock() : EasyMultiBlock(width: 2, height: 1, health: 1)
{
    BlockHelper<NotePlayer> player;

    public ObstacleDooberBlockSpawner NoteSpawner => Player.Spawner;

    public override string StatKey => StatKeyUtils.KEY_PIANO;

    NotePlayer Player => player.For(this, () => new(this));

    public override void Init(GameController gameController)
    {
        base.Init(gameController);
        Player.Init(gameController);
    }

    public override void Destroy(GameController gameController)
    {
        base.Destroy(gameController);
        player.Destroy(this, gameController);
    }

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => new Empty();
}
