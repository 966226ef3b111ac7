namespace Quenbry.Harness;

/// <summary>A level in the real game, played through its controller and views by pointer input.</summary>
public sealed partial class LevelFixture : IDisposable
{
    const float LongestTurnSeconds = 90;

    /// <summary>Takes over the level that the session is in or is entering, and waits until it can be played.</summary>
    public LevelFixture(GameSession session)
    {
        Session = session;
        Controller = session.WaitFor<GameController>();
        Settle();
        session.WaitForWipe();
    }

    public GameSession Session { get; }

    public GameController Controller { get; }

    public State State => Controller.GameState;

    /// <summary>The board as <see cref="BoardText"/> writes it.</summary>
    public string Board => BoardText.Write(State.Board.Blocks);

    public Block this[int row, int column] => State.Board.Blocks[row, column];

    /// <summary>Starts a board written as <see cref="BoardText"/>.</summary>
    public static LevelFixture Start(string board, params (string Key, int Required)[] goals) => Start(BoardText.Level(board, goals));

    /// <summary>Starts the level with a power drawn for every line clear, so that a clear counted where none was shows on the shelf.</summary>
    public static LevelFixture StartWithAPowerForEveryClear(string board)
    {
        var settings = BoardText.Level(board);
        settings.PowerBlockDropTable = "Always";
        return Start(settings, config => config.CMS_Config.PowerUpDropRateVO =
            [new() { DropTableId = "Always", PowerUp = "Bomb", LinesCleared = 1, DropWeight = 1 }]);
    }

    /// <summary>Boots the game with every tutorial seen, and starts the level.</summary>
    /// <param name="prepare">Runs after the boot and before the level: the place to change the configuration or the inventory.</param>
    public static LevelFixture Start(LevelSettingsV1 level, Action<GameConfigManager>? prepare = null, int levelIndex = 0, GameOptions? options = null)
    {
        var session = new GameSession(options: options);
        try
        {
            SkipTutorials(GameSession.Config);
            prepare?.Invoke(GameSession.Config);
            GameController.LevelSettingsGenerator = _ => (levelIndex, level);
            var loading = Scenes.Load(GameEngine.GAME_SCENE);
            session.StepUntil(() => loading.IsDone);
            return new(session);
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    public void Dispose() => Session.Dispose();

    public CellComponent Cell(int row, int column) => Controller.GameGrid.GridCells[row, column];

    /// <summary>What the run has counted for each of the stat keys.</summary>
    public double[] Counts(params string[] keys) => Array.ConvertAll(keys, key => State.BlocksCleared.GetValueOrDefault(key));

    /// <summary>Fills the shelf from the left with shapes written as <see cref="BoardText"/>, and empties the other slots.</summary>
    public void SetShelf(params string[] shapes)
    {
        for (int slot = 0; slot < State.Shelf.Length; slot++)
        {
            State.Shelf.RemoveShape(slot);
            Controller.ShelfComponent.DestroyPieceOnShelf(slot);
            if (slot < shapes.Length)
                Controller.PutOnShelf(new(slot, BoardText.Read(shapes[slot]), Rotation.None, null), UpdateReason.None);
        }
    }

    /// <summary>Places a shape written as <see cref="BoardText"/>. A single block stays on the shelf, so that no new one is dealt.</summary>
    public void Play(string shape, int row, int column)
    {
        SetShelf(shape, "B");
        Place(slot: 0, row, column);
    }

    /// <summary>Matches one cell, by default as the remove booster would, and lets the board settle.</summary>
    public void Hit(int row, int column, UpdateSource source = UpdateSource.Booster) => Run(new MatchCellsCommand(Cell(row, column), source, delay: false));

    public void Run(GameCommand command)
    {
        if (!Controller.ExecuteCommand(command))
            throw new InvalidOperationException($"The controller refused {command.Report}");
        Settle();
    }

    /// <summary>Runs until the turn is over, and checks that every cell then shows its block.</summary>
    /// <exception cref="TimeoutException">The turn never ends.</exception>
    public void Settle()
    {
        RunUntil(() => Controller.IsAwaitingMove || !Controller.IsAlive);
        if (Controller.IsAlive && FindViewMismatch() is { } mismatch)
            throw new InvalidOperationException($"{mismatch}\n{Board}");
    }

    public void Wait(float seconds) => Session.StepSeconds(seconds);

    /// <exception cref="TimeoutException">The condition does not come true in the time that any turn may take.</exception>
    public void RunUntil(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame * HeadlessHost.FrameSeconds > LongestTurnSeconds)
                throw new TimeoutException($"The level is stuck.\n{(Controller.HasGameState ? Board : "")}\n{Controller.ExecutingCommandsReport}");
            Session.Step();
        }
    }

    public static void SkipTutorials(GameConfigManager config)
    {
        var tutorials = GameEngine.GetService<FUEManager>();
        string?[] keys =
        [
            config.BoosterAddBlockFUEKey, config.BoosterRemoveBlockFUEKey, config.BoosterRotateShapeFUEKey, config.BoosterClearShapesFUEKey,
            .. config.CMS_Config.BlockVO.Select(row => row.TutorialFUEKey),
        ];
        foreach (string key in keys.OfType<string>().Where(key => key.Length > 0))
            tutorials.MarkFUEAsSeen(key);
    }

    string? FindViewMismatch()
    {
        foreach (var cell in Controller.GameGrid.GridCells)
        {
            var (block, view) = (cell.CurrentBlock, cell.BlockComponentInstanceHeld);
            // Free cells are all alike, so an empty view may stand for any of them.
            while (block is not Empty && view is { IsAlive: true } && view.Block == block && block is { HasChild: true, Child: { } child })
                (block, view) = (child, view.ChildBlockComponent);

            bool isShown = view is { IsAlive: true, ChildBlockComponent: null } && (block is Empty ? view is EmptyBlockComponent : view.Block == block);
            if (!isShown)
                return $"The cell at {cell.Row},{cell.Column} shows {view?.Block.Report ?? "nothing"} for {BoardText.Write(block)}.";
            if (cell.BlockComponentInstanceHeld?.Node.Parent != cell.GetLayerTransformFor(cell.CurrentBlock))
                return $"The view of the cell at {cell.Row},{cell.Column} lies in another cell.";
        }
        return null;
    }
}
