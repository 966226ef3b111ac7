namespace Com.Tarvosk.Configs;

public sealed partial class GameConfigManager
{
    /// <summary>Builds a small configuration in memory, for editing tools that run without a document.</summary>
    public void SetEditorConfigValues()
    {
        SetDesignerSettings();
        Adopt(new CMSConfig
        {
            ShapeVO = MockShapeVOConfig(),
            PowerUpDropRateVO = MockPowerUpDropRatesVOConfig(),
            StandardBlockColorRatesVO = MockStandardBlockColorRates(),
            StarBlockColorRatesVO = MockStarBlockColorRates(),
            InventoryItemVO = MockInventoryItems(),
        });
    }

    public ShapeVO[] MockShapeVOConfig() =>
    [
        MockShape("Line5", "[11111]", [2, 2, 0, 0], "[00000]&[10001]&[01010]&[00100]", "2&1&1&1"),
        MockShape("Line4", "[1111]", [2, 2, 0, 0], "[0000]&[1001]&[0110]", "3&1&1"),
        MockShape("Line3", "[111]", [2, 2, 0, 0], "[000]&[010]&[101]", "3&1&1"),
        MockShape("Line2", "[11]", [2, 2, 0, 0], "[00]&[10]", "2&1"),
        MockShape("Single", "[1]", [0, 0, 0, 0], "[0]&[1]", "4&1"),
        MockShape("ThreeByThree", "[111,111,111]", [4, 0, 0, 0], "[000,000,000]&[101,010,101]&[010,101,010]", "5&1&1"),
        MockShape("TwoByTwo", "[11,11]", [4, 0, 0, 0], "[00,00]&[10,10]&[01,01]", "3&1&1"),
        MockShape("UprightT", "[111,010]", [1, 1, 1, 1], "[000,000]&[010,000]&[101,000]&[010,010]", "3&1&1&1"),
        MockShape("HorizontalLeftL", "[100,111]", [1, 1, 1, 1], "[000,000]&[100,001]&[100,010]", "3&1&1"),
        MockShape("HorizontalRightL", "[001,111]", [1, 1, 1, 1], "[000,000]&[001,001]&[001,010]", "3&1&1"),
        MockShape("LeftTri", "[11,01]", [1, 1, 1, 1], "[00,00]&[10,01]&[01,00]", "3&1&1"),
        MockShape("LeftPenta", "[111,001,001]", [1, 1, 1, 1], "[000,000,000]&[010,001,000]&[101,000,001]", "3&1&1"),
    ];

    public PowerUpDropRateVO[] MockPowerUpDropRatesVOConfig() =>
    [
        .. GenerateMocks(1, 10, 10, 5, 1, 20, 54),
        .. GenerateMocks(2, 25, 25, 10, 2, 30, 8),
        .. GenerateMocks(3, 10, 30, 40, 5, 15, 0),
        .. GenerateMocks(4, 0, 20, 60, 20, 0, 0),
        .. GenerateMocks(5, 0, 0, 20, 80, 0, 0),
        .. GenerateMocks(6, 0, 0, 0, 100, 0, 0),
    ];

    public IEnumerable<PowerUpDropRateVO> GenerateMocks(int linesCleared, int sweep, int helicopter, int bomb, int allclear, int perfect, int empty)
    {
        yield return Rate("SweepLines", "Sweep", sweep);
        yield return Rate("TargetClearLines", "TargetClear", helicopter);
        yield return Rate("BombLines", "Bomb", bomb);
        yield return Rate("AllClearLines", "AllClear", allclear);
        yield return Rate("PerfectBlockLines", "PerfectBlock", perfect);
        yield return Rate("NothingLines", "None", empty);

        PowerUpDropRateVO Rate(string prefix, string powerUp, int weight) =>
            new() { Id = prefix + linesCleared, PowerUp = powerUp, LinesCleared = linesCleared, DropWeight = weight };
    }

    public StandardBlockColorRatesVO[] MockStandardBlockColorRates() =>
    [
        .. new[] { "Red", "Blue", "Purple", "Green", "Yellow" }
            .Select(color => new StandardBlockColorRatesVO { Id = $"Default-{color}", DropTableId = "Default", Color = color, Weight = 1 }),
    ];

    public StarBlockColorRatesVO[] MockStarBlockColorRates() =>
        [new() { Id = "Star", DropTableId = "Default", StarType = "Star", Weight = 1 }];

    public InventoryItemVO[] MockInventoryItems() =>
    [
        Unlimited(CoinsSKU),
        new() { Id = LivesSKU, Max = 5, ApplyDeltaEverySeconds = 300, Delta = 1 },
        Unlimited(StarsSKU),
        Unlimited(BoosterAddBlockSKU),
        Unlimited(BoosterRemoveBlockSKU),
        Unlimited(BoosterClearShapesSKU),
        Unlimited(BoosterRotateShapeSKU),
    ];

    static InventoryItemVO Unlimited(string sku) => new() { Id = sku, Max = long.MaxValue };

    static ShapeVO MockShape(string id, string shape, int[] weights, string starPatterns, string starPatternWeights) => new()
    {
        Id = id,
        DropTableId = "Default",
        Shape = shape,
        DefaultRotationWeight = weights[0],
        CWRotationWeight = weights[1],
        CCWRotationWeight = weights[2],
        FlipRotationWeight = weights[3],
        StarPatterns = starPatterns,
        StarPatternWeights = starPatternWeights,
    };

    void SetDesignerSettings()
    {
        LevelsToCache = 10;
        GameDurationSeconds = 600;
        BoosterStarCount = 10;
        RowColClearBonus_1 = 10;
        RowColClearBonus_2 = 30;
        RowColClearBonus_3 = 60;
        RowColClearBonus_4 = 100;
        RowColClearBonus_5 = 150;
        RowColClearBonus_6 = 210;
        RowColClearBonus_7 = 280;
        DefaultBlockPoints = 0;
        SweepPoints = 5;
        GapFillPoints = 10;
        TargetClearPoints = 15;
        PlusClearPoints = 20;
        AllClearPoints = 50;
        RowColumnClearGapTime = 0.05f;
        BlockDistanceFromFingerMultiplier = 6f;
        PlaneGirlFlyByTimeSeconds = 1.5f;
        PlaneGirlFlyByDelaySeconds = 0.5f;
        SkydiverGirlFallTimeSeconds = 1.5f;
        SkydiverGirlFallDelaySeconds = 0f;
        RequiredGoalMultiplier = 1.3f;
        RequiredGoalExtraBlocks = 10;
        GuaranteedNonGameEndingBlocks = 10;
        CoinsSKU = "Coins";
        LivesSKU = "Lives";
        StarsSKU = "Stars";
        ReviveShape = "Single";
        ReviveSKU = "Coins";
        ReviveCosts = "500&1000&2000";
        BoosterAddBlockSKU = "Booster-AddBlock";
        BoosterRemoveBlockSKU = "Booster-RemoveBlock";
        BoosterRotateShapeSKU = "Booster-RotateShape";
        BoosterClearShapesSKU = "Booster-ClearShapes";
    }
}
