using System.Globalization;
using System.Reflection;

namespace Com.Tarvosk.Configs;

/// <summary>Marks a property of <see cref="GameConfigManager"/> that no settings row may set.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotSettingAttribute : Attribute;

/// <summary>The typed view of the loaded configuration.</summary>
public sealed partial class GameConfigManager
{
    /// <summary>The loaded document; an empty one until <see cref="HasConfig"/>.</summary>
    [NotSetting] public CMSConfig CMS_Config { get; private set; } = new();

    [NotSetting] public bool HasConfig { get; private set; }

    [NotSetting] public LevelShapeDropSettings DefaultShapeDropSettings { get; private set; } = new();

    public InventoryItemVO? CoinsItemVO => CMS_Config.GetVo<InventoryItemVO>(CoinsSKU);
    public InventoryItemVO? LivesItemVO => CMS_Config.GetVo<InventoryItemVO>(LivesSKU);
    public InventoryItemVO? StarsItemVO => CMS_Config.GetVo<InventoryItemVO>(StarsSKU);

    public int BoosterAddBlockUnlocksAt => CMS_Config.GetSettings<int>(nameof(BoosterAddBlockUnlocksAt));
    public int BoosterRemoveBlockUnlocksAt => CMS_Config.GetSettings<int>(nameof(BoosterRemoveBlockUnlocksAt));
    public int BoosterRotateShapeUnlocksAt => CMS_Config.GetSettings<int>(nameof(BoosterRotateShapeUnlocksAt));
    public int BoosterClearShapesUnlocksAt => CMS_Config.GetSettings<int>(nameof(BoosterClearShapesUnlocksAt));

    /// <summary>One price for each revive that a run allows. A bad entry ends the list, so that no revive is sold at a wrong price.</summary>
    public int[] ReviveCostsArray
    {
        get
        {
            if (string.IsNullOrWhiteSpace(ReviveCosts))
                return [];

            List<int> costs = [];
            foreach (var part in ReviveCosts.Split('&'))
            {
                if (!int.TryParse(part, CultureInfo.InvariantCulture, out var cost) || cost < 0)
                {
                    Logger.Error($"Invalid revive cost [{part}] in [{ReviveCosts}]");
                    break;
                }

                costs.Add(cost);
            }

            return [.. costs];
        }
    }

    public void LoadConfig(CMSConfig config)
    {
        Adopt(config);
        SetValuesFromSettings();
    }

    /// <summary>Sets each property from the row of its name. Without a usable row it keeps its value.</summary>
    public void SetValuesFromSettings()
    {
        foreach (var property in typeof(GameConfigManager).GetProperties())
        {
            if (property.CanWrite && !property.IsDefined(typeof(NotSettingAttribute))
                && CMS_Config.TryGetSetting(property.Name, property.PropertyType, out var value))
            {
                property.SetValue(this, value ?? "");
            }
        }
    }

    void Adopt(CMSConfig config)
    {
        CMS_Config = config;
        HasConfig = true;
        DefaultShapeDropSettings = new();
        config.Init();
    }
}
