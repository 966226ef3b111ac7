/*
 * Groups the drop rows into buckets by lines cleared, draws one row by weight from the bucket that
 * fits a clear, and turns it into a new block. Null means that the clear earns nothing.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>Picks the power block that a clear earns, by the number of lines cleared at once.</summary>
public sealed class PowerUpDropTable
{
    // The first bucket is for one line; the last serves its own count and all above it.
    readonly IReadOnlyList<GenericWeightedItem<PowerUpDropRateVO>[]> buckets;
    readonly CopyableConsistantRandom rand;

    public PowerUpDropTable(int seed, PowerUpDropRateVO[] dropRateVos) => (rand, buckets) = (new(seed), CachePowerUpLookup(dropRateVos));

    /// <summary>
    /// The buckets are shared, as this class only reads them, while the generator is a new one
    /// built from the other table's.
    /// </summary>
    public PowerUpDropTable(PowerUpDropTable copy) => (rand, buckets) = (new(copy.rand), copy.buckets);

    /// <summary>
    /// Bucket i holds the rows for i + 1 lines. Rows for 1 and 3 lines give three buckets, the
    /// second one empty. The appended 0 lets `Max` work without rows, and the result is then an
    /// empty list.
    /// </summary>
    public static IReadOnlyList<GenericWeightedItem<PowerUpDropRateVO>[]> CachePowerUpLookup(PowerUpDropRateVO[] rows) =>
    [
        .. Enumerable.Range(1, rows.Select(row => row.LinesCleared).Append(0).Max()).Select(lines =>
            rows.Where(row => row.LinesCleared == lines).Select(row => new GenericWeightedItem<PowerUpDropRateVO>(row, row.DropWeight)).ToArray()),
    ];

    public static PowerBlock? GetFromVO(PowerUpDropRateVO row)
    {
        switch (row.PowerUp)
        {
            case "Bomb":
                return new PlusClear();
            case "GapFill":
                return new GapFill();
            case "AllClear":
                return new AllClear();
            case "TargetClear":
                return new TargetClear();
            case "Sweep":
                return new Sweep();
            // Valid rows that give no block, so their weight lowers the chance of the others
            // without logging an error.
            case "None" or "PerfectBlock":
                return null;
            default:
                Logger.Error($"Invalid Power Up {row.PowerUp}");
                return null;
        }
    }

    public PowerBlock? SelectPowerUp(int linesCleared)
    {
        // Must precede the clamp, which throws when its upper bound is -1.
        if (buckets.Count == 0)
            return null;

        // With three buckets, 5 lines give index 4, clamped to 2, and 0 lines give -1, clamped to
        // 0.
        var bucket = buckets[Math.Clamp(linesCleared - 1, 0, buckets.Count - 1)];
        return MathUtils.GetRandomWeightedItem(bucket, rand) is { } picked ? GetFromVO(picked.Item) : null;
    }
}
