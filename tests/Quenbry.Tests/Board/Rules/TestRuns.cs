/*
 * Builds the starting point for rule tests: the config is parsed from JSON beside the test
 * binaries, given to a new State with the level, and the level's blocks are then put on the board.
 */
namespace Quenbry.Tests.Board.Rules;

/// <summary>Runs without a controller, on the shipped configuration.</summary>
static class TestRuns
{
    public static GameConfigManager Config(Action<CMSConfig>? change = null)
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "game_config.json"));
        var sheets = CMSConfig.Parse(text);
        // The change must come before LoadConfig, which reads the altered sheets.
        change?.Invoke(sheets);
        var config = new GameConfigManager();
        config.LoadConfig(sheets);
        return config;
    }

    public static State Start(LevelSettingsV1 level, GameConfigManager? config = null, int seed = 1)
    {
        var state = new State(seed, level.ShelfSize, config ?? Config(), level);
        // Cloned so that play does not alter the level's own blocks.
        state.Board.Blocks.ApplyToArray((_, row, column) => level.StartingBlocks[row, column].Clone());
        return state;
    }

    public static Shape Shape(string text, int slot = 0) => new(slot, ShapeVOExtensions.CreateBlockArray(text), Rotation.None, null);
}
