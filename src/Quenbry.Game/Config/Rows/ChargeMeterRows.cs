namespace Com.Tarvosk.Configs;

public enum ChargeMeterTaskTypeEnum { NONE, USE, GET }

public sealed class ChargeMeterGroupsVO : BaseVO
{
    [CmsField] public string Name = "";

    /// <summary>The time that all the group's tasks share.</summary>
    [CmsField(minInt: 10)] public int TimeMinutes;
}

public sealed class ChargeMeterTasksVO : BaseVO
{
    [CmsField(voType: typeof(ChargeMeterGroupsVO))] public string GroupId = "";
    [CmsField(minInt: 0)] public int Order;
    [CmsField] public string TaskType = "";

    /// <summary>The target id of the bus events that count.</summary>
    [CmsField] public string Target = "";

    [CmsField(minInt: 1)] public int Amount;
    [CmsField(minInt: 1, maxInt: 3)] public int Difficulty;
    [CmsField(voType: typeof(InventoryItemVO))] public string RewardSKU = "";
    [CmsField(minInt: 0)] public int RewardAmount;
    [CmsField(isAssetManifest: true)] public string TargetArt = "";

    /// <summary>Progress counts at once instead of when the level is won.</summary>
    [CmsField] public bool IsAutoConfirm;

    [CmsField] public string TargetTooltipTitle = "";
    [CmsField] public string TargetTooltipDesc = "";

    public ChargeMeterTaskTypeEnum TaskTypeEnum => TaskType.ParseEnum<ChargeMeterTaskTypeEnum>();
}
