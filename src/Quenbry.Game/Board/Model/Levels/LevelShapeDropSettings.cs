namespace Com.Tarvosk.Configs;

public sealed class LevelShapeDropSettings
{
    public bool DisableStarBlocksDrops;

    /// <summary>A drawn marker that no open goal needs is left off the shape.</summary>
    public bool OnlyDropRequiredStarBlocks = true;

    /// <summary>The scripted opening shapes, handed out before any drawn one.</summary>
    public List<SeededShapes> SeededShapesList = [];

    public LevelShapeDropSettings()
    {
    }

    /// <summary>The copy shares the source's list.</summary>
    public LevelShapeDropSettings(LevelShapeDropSettings copy)
    {
        DisableStarBlocksDrops = copy.DisableStarBlocksDrops;
        OnlyDropRequiredStarBlocks = copy.OnlyDropRequiredStarBlocks;
        SeededShapesList = copy.SeededShapesList;
    }

    public sealed record SeededShapes(string Id, Rotation Rotation);
}
