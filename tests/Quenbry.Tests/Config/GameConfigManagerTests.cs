/*
 * Feeds small in-memory settings documents to a GameConfigManager and compares the typed
 * properties that come out; it also covers the level manifest, the designer values and build
 * information. The settings tests pass name and text pairs to Load, which builds the document and
 * loads it into a new manager. Meanwhile Record collects errors from the shared PlatformLog event,
 * so a test can check both the value and whether anything was logged.
 */
namespace Quenbry.Tests.Config;

public sealed class GameConfigManagerTests : IDisposable
{
    readonly List<string> errors = [];

    public GameConfigManagerTests() => PlatformLog.Logged += Record;

    /// <summary>
    /// The event is static, so a handler left on it would go on recording errors from later tests.
    /// </summary>
    public void Dispose() => PlatformLog.Logged -= Record;

    [Theory]
    [InlineData("SweepPoints", " 42 ", 42)]
    [InlineData("RequiredGoalMultiplier", "1,000.5", 1000.5f)]
    [InlineData("PianoSpawnProbability", "2.5e-1", 0.25)]
    [InlineData("EnableStartingPowerBlockTutorials", "TRUE", true)]
    [InlineData("CoinsSKU", " Gold ", " Gold ")]
    [InlineData("CoinsSKU", null, "")]
    public void A_setting_takes_its_propertys_type(string name, string? text, object expected)
    {
        // A name that matches no property gives null and fails here. Numbers may carry outer
        // spaces, a thousands comma or an exponent, while text keeps its spaces.
        Assert.Equal(expected, typeof(GameConfigManager).GetProperty(name)?.GetValue(Load((name, text))));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("SweepPoints", "4.5")]
    [InlineData("SweepPoints", "99999999999")]
    [InlineData("SweepPoints", null)]
    [InlineData("EnableStartingPowerBlockTutorials", "1")]
    public void A_value_that_does_not_convert_is_logged_and_stops_no_other(string name, string? text)
    {
        var config = Load((name, text), ("StartingStars", "3"));

        // StartingStars comes after the bad row, so its 3 shows that loading went on; the failed
        // property stays at 0 or false.
        Assert.Equal((0, false, 3), (config.SweepPoints, config.EnableStartingPowerBlockTutorials, config.StartingStars));
        Assert.Contains($"Failed to get settings value for [{name}]", Assert.Single(errors));
    }

    [Fact]
    public void The_first_row_of_exactly_the_name_wins_and_a_later_load_keeps_what_it_lacks()
    {
        // Names match by case, so the 1 is passed over and 7 beats the later 9. The second
        // document has no SweepPoints and leaves the 7 alone, but replaces 2 with 5.
        var config = Load(("sweeppoints", "1"), ("SweepPoints", "7"), ("SweepPoints", "9"), ("CMS_Config", "x"), ("GapFillPoints", "2"));
        config.LoadConfig(Document(("GapFillPoints", "5")));

        Assert.Equal((7, 5, 0), (config.SweepPoints, config.GapFillPoints, config.BoosterRotateShapeUnlocksAt));
        Assert.Null(config.CoinsItemVO);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("500&1000&2000", new[] { 500, 1000, 2000 }, 0)]
    [InlineData(null, new int[0], 0)]
    [InlineData("500&&2000", new[] { 500 }, 1)]
    [InlineData("500&-5&2000", new[] { 500 }, 1)]
    public void Revive_costs_end_at_the_first_bad_entry(string? text, int[] costs, int errorCount)
    {
        // An empty or negative entry ends the list and is logged once: 500&&2000 gives 500 alone.
        // Null text gives an empty list and no error.
        Assert.Equal(costs, Load(("ReviveCosts", text)).ReviveCostsArray);
        Assert.Equal(errorCount, errors.Count);
    }

    [Theory]
    [InlineData(100, 100, "")]
    [InlineData(250, 250, "Assets/LevelsJson/101.json:9 Assets/LevelsJson/201.json:18")]
    public void Level_assets_are_fetched_ahead_by_the_hundred(int numberOfLevels, int assets, string bundles)
    {
        var document = new CMSConfig();
        document.GenerateLevelsCachingVos(new BuildInfo { numberOfLevels = numberOfLevels });

        // With 250 levels the caching rows are 101 and 201, with priorities 9 and 18; the first
        // hundred gets none, so 100 levels leave that list empty.
        Assert.Equal($"Assets/LevelsJson/{assets}.json", document.AssetManifestVO[^1].Address);
        Assert.Equal(bundles, string.Join(' ', document.AssetsCachingManifestVO.Select(row => $"{row.Id}:{row.Priority}")));
    }

    [Fact]
    public void The_designer_configuration_needs_no_document()
    {
        var config = new GameConfigManager();
        config.SetEditorConfigValues();

        Assert.Equal(5, config.LivesItemVO?.Max);
        Assert.Equal("[1]", config.CMS_Config.GetVo<ShapeVO>(config.ReviveShape)?.Shape);
        Assert.Equal(80, config.CMS_Config.GetVo<PowerUpDropRateVO>("AllClearLines5")?.DropWeight);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{ "baseCmsUrl": "file:///etc/" }""")]
    public void Unusable_build_information_is_refused(string json) => Assert.Throws<FormatException>(() => BuildInfo.Parse(json));

    static CMSConfig Document(params (string Name, string? Value)[] settings) =>
        new() { SettingsVO = [.. settings.Select(setting => new SettingVO { Id = setting.Name, Value = setting.Value })] };

    static GameConfigManager Load(params (string Name, string? Value)[] settings)
    {
        var config = new GameConfigManager();
        config.LoadConfig(Document(settings));
        return config;
    }

    void Record(LogEntry entry)
    {
        if (entry.Kind == LogKind.Error)
            errors.Add(entry.Message);
    }
}
