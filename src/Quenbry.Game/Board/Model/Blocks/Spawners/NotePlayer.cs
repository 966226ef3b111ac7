/*
 * Listens for placed shapes between Init and Destroy, and after each one may ask its spawner for a
 * NoteBlock.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>What the pianos share: the chance of a note after each move.</summary>
sealed class NotePlayer(Block piano) : IBlockCompanion
{
    public static readonly Func<Block, NotePlayer> Make = piano => new(piano);

    public ObstacleDooberBlockSpawner Spawner { get; } = new(static _ => new NoteBlock());

    public void Init(GameController gameController)
    {
        // Removing the handler first keeps a repeated Init from subscribing twice, which would
        // give two chances per move.
        gameController.PostShapePlacedAndSearchForMatches -= OnPostShapePlaced;
        gameController.PostShapePlacedAndSearchForMatches += OnPostShapePlaced;
    }

    public void Destroy(GameController gameController)
    {
        gameController.PostShapePlacedAndSearchForMatches -= OnPostShapePlaced;
        Spawner.Destroy();
    }

    static bool ShouldTrySpawnDueToProbability(GameController gameController) =>
        gameController.GameState.Random.NextDouble() <= gameController.GameConfigManager.PianoSpawnProbability;

    void OnPostShapePlaced(GameController gameController, Shape shape)
    {
        // The activity check comes first, so an inactive piano draws no number from the game's
        // shared random sequence.
        if (piano.IsActive(gameController) && ShouldTrySpawnDueToProbability(gameController))
            Spawner.TrySpawn(gameController);
    }
}
