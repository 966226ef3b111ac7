namespace Com.Tarvosk.Configs;

// Each property is filled from the row of the settings sheet that has its name.
public sealed partial class GameConfigManager
{
    public int LevelsToCache { get; set; }

    /// <summary>The length of a level's clock.</summary>
    public int GameDurationSeconds { get; set; }
    public int BoosterStarCount { get; set; }

    /// <summary>The final-score bonus for each clear of that many lines at once.</summary>
    public int RowColClearBonus_1 { get; set; }
    public int RowColClearBonus_2 { get; set; }
    public int RowColClearBonus_3 { get; set; }
    public int RowColClearBonus_4 { get; set; }
    public int RowColClearBonus_5 { get; set; }
    public int RowColClearBonus_6 { get; set; }
    public int RowColClearBonus_7 { get; set; }

    public int DefaultBlockPoints { get; set; }
    public int SweepPoints { get; set; }
    public int GapFillPoints { get; set; }
    public int TargetClearPoints { get; set; }
    public int PlusClearPoints { get; set; }
    public int AllClearPoints { get; set; }

    public float RowColumnClearGapTime { get; set; }
    public float BlockDistanceFromFingerMultiplier { get; set; }
    public float PlaneGirlFlyByTimeSeconds { get; set; }
    public float PlaneGirlFlyByDelaySeconds { get; set; }
    public float SkydiverGirlFallTimeSeconds { get; set; }
    public float SkydiverGirlFallDelaySeconds { get; set; }

    /// <summary>The factor on a level's star goal when stars are spread over new shapes.</summary>
    public float RequiredGoalMultiplier { get; set; }

    /// <summary>How many moves before a level's last all those stars should have been dealt.</summary>
    public int RequiredGoalExtraBlocks { get; set; }

    /// <summary>Until more shapes than this have been dealt, each one fits the board.</summary>
    public int GuaranteedNonGameEndingBlocks { get; set; }

    public string CoinsSKU { get; set; } = "";
    public string LivesSKU { get; set; } = "";
    public string StarsSKU { get; set; } = "";

    public string PowerBlockSweepSKU { get; set; } = "";
    public string PowerBlockGapFillSKU { get; set; } = "";
    public string PowerBlockTargetClearSKU { get; set; } = "";
    public string PowerBlockPlusClearSKU { get; set; } = "";

    public string ReviveShape { get; set; } = "";
    public string ReviveSKU { get; set; } = "";

    /// <summary>The prices of the first, second and later revives of a run, joined by ampersands.</summary>
    public string ReviveCosts { get; set; } = "";

    public string StartingLocation { get; set; } = "";
    public string LocationFUEKey { get; set; } = "";
    public string LocationTutorialAssetId { get; set; } = "";

    public string BoosterAddBlockSKU { get; set; } = "";
    public string BoosterAddBlockFUEKey { get; set; } = "";
    public string BoosterAddBlockTutorialAssetId { get; set; } = "";
    public string BoosterRemoveBlockSKU { get; set; } = "";
    public string BoosterRemoveBlockFUEKey { get; set; } = "";
    public string BoosterRemoveBlockTutorialAssetId { get; set; } = "";
    public string BoosterRotateShapeSKU { get; set; } = "";
    public string BoosterRotateShapeFUEKey { get; set; } = "";
    public string BoosterRotateShapeTutorialAssetId { get; set; } = "";
    public string BoosterClearShapesSKU { get; set; } = "";
    public string BoosterClearShapesFUEKey { get; set; } = "";
    public string BoosterClearShapesTutorialAssetId { get; set; } = "";

    public bool EnableStartingPowerBlockTutorials { get; set; }
    public int ShowPowerBlockTutorialsAfterLevel { get; set; }

    /// <summary>In coin levels, the factor on the coins of a clear of that many lines at once.</summary>
    public float BonusLevelCoinMutliplier_1 { get; set; }
    public float BonusLevelCoinMutliplier_2 { get; set; }
    public float BonusLevelCoinMutliplier_3 { get; set; }
    public float BonusLevelCoinMutliplier_4 { get; set; }
    public float BonusLevelCoinMutliplier_5 { get; set; }
    public float BonusLevelCoinMutliplier_6 { get; set; }

    public string DefaultScoreIconAssetId { get; set; } = "";
    public double PianoSpawnProbability { get; set; }

    public int LevelRewardCoins { get; set; }
    public int LevelRewardCoinsPerUnusedMove { get; set; }
    public int LevelRewardStars { get; set; }

    public int StartingCoins { get; set; }

    /// <summary>A new player's lives.</summary>
    public int StartingRevives { get; set; }
    public int StartingStars { get; set; }
    public int StartingBoosterAddBlock { get; set; }
    public int StartingBoosterClearShapes { get; set; }
    public int StartingBoosterRemoveBlock { get; set; }
    public int StartingBoosterRotateShape { get; set; }
    public int StartingPowerBlockSweep { get; set; }
    public int StartingPowerBlockGapFill { get; set; }
    public int StartingPowerBlockTargetClear { get; set; }
    public int StartingPowerBlockPlusClear { get; set; }
}
