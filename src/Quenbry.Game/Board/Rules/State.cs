namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>One run of one level, without its views. A restart makes a new one; nothing is reset in place.</summary>
public sealed partial class State
{
    public State(int seed, int shelveSize, GameConfigManager config, LevelSettingsV1 settings)
    {
        StartingSeed = seed;
        Config = config;
        Settings = settings;
        Board = new(settings.Rows, settings.Columns);
        Shelf = new(shelveSize);
        Random = new CopyableConsistantRandom(seed);

        var sheets = config.CMS_Config;
        PowerUpDropTable = new(seed, [.. sheets.PowerUpDropRateVO.Where(row => row.DropTableId == settings.PowerBlockDropTable)]);
        ShapeDropTable = new(seed, config, settings.ShapeDropSettings, [.. sheets.ShapeVO.Where(row => row.DropTableId == settings.ShapeDropTable)]);
    }

    public State(State currentState) : this(currentState, currentState.IsSim) { }

    /// <summary>A copy whose board and generators carry on independently. Revives and quitting are not copied.</summary>
    public State(State currentState, bool isSim)
    {
        IsSim = isSim;
        StartingSeed = currentState.StartingSeed;
        Config = currentState.Config;
        Settings = currentState.Settings;
        Board = new(currentState.Board);
        Shelf = new(currentState.Shelf);
        ShapeDropTable = new(currentState.ShapeDropTable);
        PowerUpDropTable = new(currentState.PowerUpDropTable);
        Random = currentState.Random is CopyableConsistantRandom random ? new CopyableConsistantRandom(random) : new();
        Score = currentState.Score;
        Stars = currentState.Stars;
        MovesUsed = currentState.MovesUsed;
        ExtraMoves = currentState.ExtraMoves;
        BlocksCleared = new(currentState.BlocksCleared);
        ShapesPlaced = [.. currentState.ShapesPlaced];
        BoosterSkuUsed = [.. currentState.BoosterSkuUsed];
    }

    public GameConfigManager Config { get; }

    public ShapeDropTable ShapeDropTable { get; }

    public PowerUpDropTable PowerUpDropTable { get; }

    public bool IsSim { get; }

    public int StartingSeed { get; }

    public LevelSettingsV1 Settings { get; }

    public BoardGrid Board { get; }

    public Shelf Shelf { get; }

    public int Score { get; set; }

    public int Stars { get; set; }

    /// <summary>The source of every choice of the rules that must repeat for a seed. The drop tables have their own.</summary>
    public Random Random { get; set; }

    public int MovesUsed { get; set; }

    public int ExtraMoves { get; set; }

    public int RevivesUsed { get; set; }

    /// <summary>Counts by stat key. They are fractional because coins count with a multiplier.</summary>
    public Dictionary<string, double> BlocksCleared { get; } = [];

    public List<ShapeVO> ShapesPlaced { get; } = [];

    public List<string> BoosterSkuUsed { get; } = [];

    public bool HasManuallyQuit { get; private set; }

    public int MovesLeft => Math.Max(0, Settings.TotalMoves + ExtraMoves - MovesUsed);

    public bool IsOutOfMoves => MovesLeft <= 0;

    /// <summary>An empty shelf is about to be refilled, so it never counts as out of space.</summary>
    public bool IsOutOfSpace => !Shelf.IsEmpty && !CanPlaceAnyShelfShape;

    public bool CanPlaceAnyShelfShape
    {
        get
        {
            for (int slot = 0; slot < Shelf.Length; slot++)
                if (Board.CanPlaceShape(this, Shelf.GetShape(slot)))
                    return true;
            return false;
        }
    }

    public bool HasGameEnded => AreAllGoalsCleared || IsOutOfMoves || IsOutOfSpace || HasManuallyQuit;

    public void AddScore(int score)
    {
        Score += score;
        if (score > 0)
            GameEngine.SystemEvents.DispatchEvent(new BaseGetEvent(StatKeyUtils.SCORE, score));
    }

    public void IncrementMove() => MovesUsed++;

    public void UseRevive() => RevivesUsed++;

    public void AddExtraMoves(int extraMoves) => ExtraMoves += extraMoves;

    public void SetRemainingMoves(int moves) => MovesUsed = Settings.TotalMoves + ExtraMoves - moves;

    public void AddShapePlaced(ShapeVO shapeVO) => ShapesPlaced.Add(shapeVO);

    public void AddBoosterSkusUsed(string sku) => BoosterSkuUsed.Add(sku);

    public void RemoveBoosterSkuUsed(string sku) => BoosterSkuUsed.Remove(sku);

    public void ManuallyQuit() => HasManuallyQuit = true;
}
