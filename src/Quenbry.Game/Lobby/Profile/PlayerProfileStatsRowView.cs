/*
 * Lays up to three statistic tiles side by side; the tiles are built with the row, and Init fills
 * or hides them to match its list.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed class PlayerProfileStatsRowView : BaseGameComponent
{
    public const int Capacity = 3;

    readonly PlayerProfileStatsView[] tiles = [.. Enumerable.Range(0, Capacity).Select(_ => new PlayerProfileStatsView())];

    public PlayerProfileStatsRowView() => this.With(new Row { Spacing = Space.Small }).Containing(tiles);

    public void Init(IReadOnlyList<(PlayerStatsVO Stat, double Value)> stats)
    {
        foreach (var (index, tile) in tiles.Index())
        {
            // With two stats, tiles 0 and 1 are filled and tile 2 is hidden; entries after the
            // third are not shown.
            tile.SetVisibility(index < stats.Count);
            if (index < stats.Count)
                tile.Init(stats[index].Stat, stats[index].Value);
        }
    }
}
