namespace Com.Tarvosk.Configs;

public sealed class ShapeVO : BaseVO
{
    [CmsField] public string DropTableId = "";

    /// <summary>The grid, top row first, such as "[111,010]".</summary>
    [CmsField] public string Shape = "";

    [CmsField] public int DefaultRotationWeight;
    [CmsField] public int CWRotationWeight;
    [CmsField] public int CCWRotationWeight;
    [CmsField] public int FlipRotationWeight;

    /// <summary>Grids of the cells that may carry a star, joined by ampersands.</summary>
    [CmsField] public string StarPatterns = "";

    /// <summary>One weight for each pattern, joined by ampersands.</summary>
    [CmsField] public string StarPatternWeights = "";
}

public sealed class PowerUpDropRateVO : BaseVO
{
    [CmsField] public string DropTableId = "";
    [CmsField] public string PowerUp = "";
    [CmsField(minInt: 1)] public int LinesCleared;
    [CmsField(minInt: 0)] public int DropWeight;
}

public sealed class StandardBlockColorRatesVO : BaseVO
{
    [CmsField] public string DropTableId = "";
    [CmsField] public string Color = "";
    [CmsField(minInt: 0)] public int Weight;
}

public sealed class StarBlockColorRatesVO : BaseVO
{
    [CmsField] public string DropTableId = "";
    [CmsField] public string StarType = "";
    [CmsField(minInt: 0)] public int Weight;
}

/// <summary>The goal icon and tutorial of a block kind; the id is the kind's statistic key.</summary>
public sealed class BlockVO : BaseVO
{
    [CmsField(isAssetManifest: true)] public string IconAssetId = "";
    [CmsField(allowNull: true)] public string? TutorialFUEKey;
    [CmsField(allowNull: true, isAssetManifest: true)] public string? TutorialAssetId;
}

/// <summary>A level's rewards as the designers' sheets hold them. The game's document has no such sheet.</summary>
public sealed class LevelVO : BaseVO
{
    [CmsField] public string Level = "";
    [CmsField(voType: typeof(LevelVO))] public string NextId = "";
    [CmsField(allowNull: true)] public string? DropTable;
    [CmsField(minInt: 1)] public int StarReward;
    [CmsField(minInt: 1)] public int CoinReward;
    [CmsField(minInt: 1)] public int CoinPerUnusedMoveReward;

    /// <summary>Entries of the form item~amount, joined by ampersands.</summary>
    [CmsField] public string AdditionalRewards = "";
}
