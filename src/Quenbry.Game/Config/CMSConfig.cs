using System.Globalization;
using Newtonsoft.Json;

namespace Com.Tarvosk.Configs;

/// <summary>The configuration document: one sheet of rows for each row class. An absent sheet is empty.</summary>
public sealed class CMSConfig
{
    public const bool USE_LOADING_SCREEN_BETWEEN_LEVELS = false;

    const int DEFAULT_NUMBER_OF_LEVELS = 1500;
    const int LEVELS_PER_BUNDLE = 100;

    Dictionary<Type, BaseVO[]> vosMapDic = [];

    [CmsConfigSheet] public SettingVO[] SettingsVO = [];
    [CmsConfigSheet] public AssetManifestVO[] AssetManifestVO = [];
    [CmsConfigSheet] public AssetsCachingManifestVO[] AssetsCachingManifestVO = [];
    [CmsConfigSheet] public ShapeVO[] ShapeVO = [];
    [CmsConfigSheet] public PowerUpDropRateVO[] PowerUpDropRateVO = [];
    [CmsConfigSheet] public StandardBlockColorRatesVO[] StandardBlockColorRatesVO = [];
    [CmsConfigSheet] public StarBlockColorRatesVO[] StarBlockColorRatesVO = [];
    [CmsConfigSheet] public InventoryItemVO[] InventoryItemVO = [];
    [CmsConfigSheet] public StoreProductVO[] StoreProductVO = [];
    [CmsConfigSheet] public StoreBundleVO[] StoreBundleVO = [];
    [CmsConfigSheet] public BlockVO[] BlockVO = [];
    [CmsConfigSheet] public LocationVO[] LocationVO = [];
    [CmsConfigSheet] public LocationUnlockVO[] LocationUnlockVO = [];
    [CmsConfigSheet] public AudioManifestVO[] AudioManifestVO = [];
    [CmsConfigSheet] public ChargeMeterGroupsVO[] ChargeMeterGroupsVO = [];
    [CmsConfigSheet] public ChargeMeterTasksVO[] ChargeMeterTasksVO = [];
    [CmsConfigSheet] public PlayerStatsVO[] PlayerStatsVO = [];
    [CmsConfigSheet] public ChestVO[] ChestVO = [];

    /// <summary>
    /// Reads a document, ready for lookups. Members that are absent or null keep their empty values. Only standard JSON,
    /// with no member twice, is one: a stored copy in another form was changed outside the game, and a download in one is none.
    /// </summary>
    /// <exception cref="JsonException">The text is not such a document.</exception>
    public static CMSConfig Parse(string json)
    {
        StandardJson.Check(json);
        var config = JsonConvert.DeserializeObject<CMSConfig>(json, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });
        if (config == null || config.Sheets().Any(sheet => sheet.Any(row => row is null)))
            throw new JsonException("The document or one of its rows is empty.");

        config.Init();
        return config;
    }

    /// <summary>Files the sheets under their row classes; lookups by class find nothing before this.</summary>
    public void Init() => vosMapDic = Sheets().ToDictionary(sheet => sheet.GetType().GetElementType()!);

    public BaseVO[][] Sheets() =>
    [
        SettingsVO, AssetManifestVO, AssetsCachingManifestVO, ShapeVO, PowerUpDropRateVO, StandardBlockColorRatesVO,
        StarBlockColorRatesVO, InventoryItemVO, StoreProductVO, StoreBundleVO, BlockVO, LocationVO, LocationUnlockVO,
        AudioManifestVO, ChargeMeterGroupsVO, ChargeMeterTasksVO, PlayerStatsVO, ChestVO,
    ];

    /// <summary>The first row of the class with exactly this id.</summary>
    public T? GetVo<T>(string? id) where T : BaseVO => (T?)GetVoFromTypeForValidation(id, typeof(T));

    public T? GetVo<T>(string? id, IEnumerable<T> rows) where T : BaseVO => rows.FirstOrDefault(row => row.Id == id);

    public StoreProductVO? GetStoreProductVo(string? id) => GetVo<StoreProductVO>(id);

    public BaseVO? GetVoFromTypeForValidation(string? id, Type rowClass)
    {
        // A plain loop, as views look rows up from their per-frame listeners.
        foreach (var row in vosMapDic.GetValueOrDefault(rowClass, []))
        {
            if (row.Id == id)
                return row;
        }

        return null;
    }

    /// <summary>The named setting, or the type's default when it is absent or does not convert.</summary>
    public T? GetSettings<T>(string id) => TryGetSetting(id, typeof(T), out var value) ? (T?)value : default;

    public bool TryGetSetting(string id, Type type, out object? value)
    {
        value = null;
        if (GetVo(id, SettingsVO) is not { } row)
            return false;

        try
        {
            value = Convert.ChangeType(row.Value, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            Logger.Error($"Failed to get settings value for [{id}] please refer to the next error for more details.");
            Logger.Log(e);
            return false;
        }
    }

    /// <summary>For builds that deliver level files as assets: adds a row for each, and one to fetch each hundred ahead.</summary>
    public void GenerateLevelsCachingVos(BuildInfo build)
    {
        if (build.numberOfLevels == 0)
            build.numberOfLevels = DEFAULT_NUMBER_OF_LEVELS;

        var levels = Enumerable.Range(0, build.numberOfLevels)
            .Select(i => new AssetManifestVO { Id = $"LevelManifestVo_{i}", Type = Configs.AssetManifestVO.JSON_TYPE, Address = $"Assets/LevelsJson/{i + 1}.json" })
            .ToArray();
        var bundles = Enumerable.Range(1, (levels.Length - 1) / LEVELS_PER_BUNDLE)
            .Select(n => new AssetsCachingManifestVO { Id = levels[n * LEVELS_PER_BUNDLE].Address, Priority = n * 9, IsAutoGenerated = true });

        AssetManifestVO = [.. AssetManifestVO, .. levels];
        AssetsCachingManifestVO = [.. AssetsCachingManifestVO, .. bundles];
    }
}
