using System.Runtime.CompilerServices;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>Reads the texts of a shape row: "[111,010]" is a T, and star patterns are such grids joined by "&amp;".</summary>
public static class ShapeVOExtensions
{
    public const char STAR_PATTERN_SEPARATOR = '&';

    // Keyed by the row itself, so that a newly loaded configuration is read afresh. Safe on the shelf workers.
    static readonly ConditionalWeakTable<ShapeVO, List<Array2D<Block>>> cachedStarPatterns = [];
    static readonly ConditionalWeakTable<ShapeVO, List<int>> cachedStarPatternWeights = [];
    static readonly ConditionalWeakTable<ShapeVO, List<GenericWeightedItem<Array2D<Block>>>> cachedWeightedStarPattern = [];

    /// <summary>Whether the row's text is a rectangle with at least one filled cell.</summary>
    public static bool HasValidShape(this ShapeVO row) => SplitRows(row.Shape) is { } rows && rows.Any(line => line.Contains('1'));

    public static Array2D<Block> CreateBlockArray(this ShapeVO row) => CreateBlockArray(row.Shape);

    /// <exception cref="FormatException">The text is not a rectangle.</exception>
    public static Array2D<Block> CreateBlockArray(string text)
    {
        var rows = SplitRows(text) ?? throw new FormatException($"\"{text}\" is not a shape: its rows must be of one length.");
        return new Array2D<Block>(rows[0].Length, rows.Length, (row, col) => FromChar(rows[row][col]));
    }

    public static Block FromChar(char character) => character == '1' ? new Standard(BlockColor.Blue) : new Empty();

    /// <summary>Shared by every caller, so never to be changed. A row without a usable pattern has one that marks nothing.</summary>
    public static List<Array2D<Block>> CachedStarPatterns(this ShapeVO row) => cachedStarPatterns.GetValue(row, CreateStarPatterns);

    public static List<int> CachedStarPatternWeights(this ShapeVO row) => cachedStarPatternWeights.GetValue(row, CreateStarPatternWeights);

    public static List<GenericWeightedItem<Array2D<Block>>> CachedWeightedStarPattern(this ShapeVO row) =>
        cachedWeightedStarPattern.GetValue(row, CreateWeightedStarPatternList);

    /// <summary>The first exact match after the first pattern; failing that, the earliest of the closest.</summary>
    public static Array2D<Block> FindClosestStarPattern(this ShapeVO row, int targetStarCount)
    {
        var patterns = row.CachedStarPatterns();
        return patterns.Skip(1).FirstOrDefault(pattern => Distance(pattern) == 0) ?? patterns.OrderBy(Distance).First();

        long Distance(Array2D<Block> pattern) => Math.Abs((long)targetStarCount - pattern.Count(block => block is StarBlock));
    }

    static List<Array2D<Block>> CreateStarPatterns(ShapeVO row)
    {
        var shape = row.CreateBlockArray();
        List<Array2D<Block>> patterns = [];
        foreach (var text in SplitPieces(row.StarPatterns))
        {
            if (SplitRows(text) is { } rows && rows.Length == shape.Height && rows[0].Length == shape.Width)
                patterns.Add(Pattern((r, c) => rows[r][c] == '1'));
            else
                Logger.Error($"Invalid Star Pattern on {row.Id} - Shape: {row.Shape} - Star Pattern : {text}");
        }
        return patterns.Count > 0 ? patterns : [Pattern((_, _) => false)];

        Array2D<Block> Pattern(Func<int, int, bool> isMarked) =>
            new(shape.Width, shape.Height, (r, c) => isMarked(r, c) ? new StarBlock(StarType.Star, new Empty()) : new Empty());
    }

    static List<int> CreateStarPatternWeights(ShapeVO row)
    {
        List<int> weights = [];
        foreach (var text in SplitPieces(row.StarPatternWeights))
        {
            if (!int.TryParse(text, out var weight) || weight < 0)
            {
                Logger.Error($"Invalid Star Pattern Weight on {row.Id} : {text}");
                weight = 0;
            }
            weights.Add(weight);
        }
        return weights;
    }

    static List<GenericWeightedItem<Array2D<Block>>> CreateWeightedStarPatternList(ShapeVO row)
    {
        var (patterns, weights) = (row.CachedStarPatterns(), row.CachedStarPatternWeights());
        if (patterns.Count > 1 && weights.Count < patterns.Count)
            Logger.Error($"Missing Star Pattern Weights on {row.Id} : {patterns.Count} patterns, {weights.Count} weights");

        return [.. patterns.Select((pattern, i) => new GenericWeightedItem<Array2D<Block>>(pattern, weights.ElementAtOrDefault(i)))];
    }

    static string[] SplitPieces(string? text) => string.IsNullOrWhiteSpace(text) ? [] : text.Trim().Split(STAR_PATTERN_SEPARATOR);

    static string[]? SplitRows(string? text)
    {
        var bare = string.Concat((text ?? "").Split(' ', '\t', '\r', '\n'));
        if (bare.Length < 2)
            return null;

        var rows = bare[1..^1].Split(',');
        return rows.All(row => row.Length == rows[0].Length) ? rows : null;
    }
}
