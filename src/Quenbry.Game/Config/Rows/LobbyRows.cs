namespace Com.Tarvosk.Configs;

public sealed class LocationVO : BaseVO
{
    /// <summary>The place in the chain: the next location is the one whose level is one higher.</summary>
    [CmsField(minInt: 1)] public int Level;

    [CmsField(isAssetManifest: true)] public string AssetId = "";
    [CmsField] public string Name = "";
    [CmsField(allowNull: true, voType: typeof(AudioManifestVO))] public string? MusicId;
    [CmsField(minInt: 1)] public int ChestLevel;
}

/// <summary>One stage of a location; its id is also the id of the prop that it builds.</summary>
public sealed class LocationUnlockVO : BaseVO
{
    [CmsField(voType: typeof(LocationVO))] public string LocationId = "";
    [CmsField] public string Name = "";

    /// <summary>The stage that must be bought first; blank for none.</summary>
    [CmsField(allowNull: true, voType: typeof(LocationUnlockVO))] public string? LockedBy;

    [CmsField(minInt: 1)] public int StarCost;
}

public sealed class ChestVO : BaseVO
{
    /// <summary>Matched with <see cref="LocationVO.ChestLevel"/>.</summary>
    [CmsField(minInt: 1)] public int Level;

    [CmsField] public string Name = "";
    [CmsField] public int Coins;
    [CmsField] public int Boosters;
    [CmsField] public int PowerBlocks;
    [CmsField(maxInt: 100)] public int InfinityHeartChance;
    [CmsField(maxInt: 100)] public int InfinityPowerBlockChance;
    [CmsField] public int InfinityPowerBlockMinutes;
    [CmsField] public int InfinityHeartMinutes;
}

/// <summary>A statistic shown on the profile; the id is its key.</summary>
public sealed class PlayerStatsVO : BaseVO
{
    [CmsField(voType: typeof(AssetManifestVO))] public string IconAssetId = "";
    [CmsField(minInt: 0)] public int Order;
    [CmsField] public string Description = "";
}
