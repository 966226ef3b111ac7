using System.Diagnostics.CodeAnalysis;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>The seeded supply of a run's shelf shapes. What it hands out is always a copy, never one of its templates.</summary>
public sealed partial class ShapeDropTable
{
    readonly GameConfigManager config;
    readonly LevelShapeDropSettings dropSettings;
    readonly ShapeVO[] shapeVOs;
    readonly GenericWeightedItem<Shape>[] allWeightedShapes;
    readonly GenericWeightedItem<BlockColor>[] allWeightedBlockColors;
    readonly GenericWeightedItem<StarType>[] allWeightedStarTypes;
    readonly Queue<PowerBlock> queuedPowerUps = [];
    readonly CopyableConsistantRandom rand;
    int shapesPulled;

    public ShapeDropTable(int seed, GameConfigManager config, LevelShapeDropSettings dropSettings, ShapeVO[] shapeVOs)
    {
        this.config = config;
        this.dropSettings = dropSettings;
        this.shapeVOs = [.. shapeVOs.Where(IsReadable)];
        rand = new(seed);
        allWeightedShapes = [.. this.shapeVOs.SelectMany(CreateWeightedShapesFromVO)];
        allWeightedBlockColors = [.. config.CMS_Config.StandardBlockColorRatesVO.Select(row => ParseWeighted<BlockColor>(row.Color, row.Weight))];
        allWeightedStarTypes = [.. config.CMS_Config.StarBlockColorRatesVO.Select(row => ParseWeighted<StarType>(row.StarType, row.Weight))];
    }

    public ShapeDropTable(ShapeDropTable copy)
    {
        config = copy.config;
        dropSettings = copy.dropSettings;
        shapeVOs = copy.shapeVOs;
        allWeightedShapes = copy.allWeightedShapes;
        allWeightedBlockColors = copy.allWeightedBlockColors;
        allWeightedStarTypes = copy.allWeightedStarTypes;
        queuedPowerUps = new(copy.queuedPowerUps);
        rand = new(copy.rand);
        shapesPulled = copy.shapesPulled;
    }

    /// <summary>The templates: every row in each rotation that has a weight.</summary>
    public Shape[] AllShapes() => Array.ConvertAll(allWeightedShapes, entry => entry.Item);

    public void QueuePowerUp(PowerBlock powerUp) => queuedPowerUps.Enqueue(powerUp);

    /// <param name="allowGameEndingBlock">When false, the shape is one that fits the board, as long as any does.</param>
    public Shape? GenerateRandomShape(int index, State state, bool allowGameEndingBlock)
    {
        var fitting = allowGameEndingBlock ? [] : Array.FindAll(allWeightedShapes, entry => state.Board.CanPlaceShape(state, entry.Item));
        var picked = MathUtils.GetRandomWeightedItem(fitting.Length > 0 ? fitting : allWeightedShapes, rand);
        return picked is null ? null : new Shape(index, picked.Item, null);
    }

    /// <summary>The scripted opening shapes not yet dealt, in the order in which they would come.</summary>
    public IEnumerable<LevelShapeDropSettings.SeededShapes> SeededShapesToCome => dropSettings.SeededShapesList.Skip(shapesPulled);

    /// <summary>The level's next scripted opening shape, if it has one.</summary>
    public bool CheckForSeededShape(int index, [NotNullWhen(true)] out Shape? shape)
    {
        shape = null;
        if (dropSettings.SeededShapesList.ElementAtOrDefault(shapesPulled) is not { } entry)
            return false;
        if (Array.Find(shapeVOs, row => row.Id == entry.Id) is not { } seededRow)
            return false;

        shapesPulled++;
        shape = new(index, seededRow.CreateBlockArray(), entry.Rotation, seededRow);
        return true;
    }

    /// <summary>Comes from the level's own table when that has it, and otherwise from the whole sheet.</summary>
    public Shape? CreateReviveShape(int index) =>
        shapeVOs.Concat(config.CMS_Config.ShapeVO).FirstOrDefault(row => row.Id == config.ReviveShape && row.HasValidShape()) is { } reviveRow
            ? new(index, reviveRow.CreateBlockArray(), Rotation.None, reviveRow)
            : null;

    static bool IsReadable(ShapeVO row)
    {
        if (row.HasValidShape())
            return true;

        Logger.Error($"Skipping shape row [{row.Id}]: \"{row.Shape}\" is not a shape");
        return false;
    }

    static IEnumerable<GenericWeightedItem<Shape>> CreateWeightedShapesFromVO(ShapeVO row)
    {
        var grid = row.CreateBlockArray();
        (Rotation Rotation, int Weight)[] forms =
        [
            (Rotation.None, row.DefaultRotationWeight),
            (Rotation.CW, row.CWRotationWeight),
            (Rotation.CCW, row.CCWRotationWeight),
            (Rotation.Flip, row.FlipRotationWeight),
        ];
        return forms.Where(form => form.Weight != 0).Select(form => new GenericWeightedItem<Shape>(new(-1, grid, form.Rotation, row), form.Weight));
    }

    /// <summary>Takes only a member's name: the runtime's own parsing also reads numbers and lists of names.</summary>
    internal static GenericWeightedItem<T> ParseWeighted<T>(string? name, int weight) where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>())
            if (string.Equals(member.ToString(), name?.Trim(), StringComparison.OrdinalIgnoreCase))
                return new(member, weight);

        Logger.Warn($"Unable to parse {typeof(T).Name} {name}");
        return new(default, weight);
    }
}
