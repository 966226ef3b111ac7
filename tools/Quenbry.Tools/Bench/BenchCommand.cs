/*
 * Drives the real game through a fixed script and prints its figures as one line of key=value
 * pairs. Run opens a TimedWindow, and Measure takes it through the lobby, a crowded level, four
 * scripted moves, an emptied window and repeated scene trips, with a FrameCost recorded for each
 * timed step. The order matters: each stage starts from the scene that the one before left, and
 * WatchMemory comes last because it leaves the window hurrying. The exit code tells whether the
 * run worked, not whether the figures are good.
 */
using System.CommandLine;
using System.Diagnostics;
using Quenbry.Desktop;

namespace Quenbry.Tools;

/// <summary>Measures the real window. It judges nothing, since the figures depend on the machine.</summary>
static class BenchCommand
{
    /// <summary>
    /// Four moves with 250 shelves each give 1000 samples, so the 99th percentile is index 989 and
    /// ten slower builds lie above it.
    /// </summary>
    const int IdleFrames = 180, DragFrames = 40, AfterglowFrames = 45, ShelvesPerBoard = 250;

    // No line is full, and nothing here wanders into the gaps that the moves fill.
    const string CrowdedBoard = """
        R           B       P           G        . Y       R           B            G
        IceShield>R Gem     EggChick    Gem      . Sand>G  Mole(false) Oyster(true) Y
        .           G       EggChick    Y        B Diamond .           Gem          R
        B           P       PlusClear   R        . G       Gem         Y            B
        Snowman     .       Y           Cobweb>B . P       Note        R            G
        G           Mailbox R           SodaCan  Y .       .           Book         P
        Y           .       IceShield>B P        R Gem     G           .            B
        P           R       .           G        B Y       AllClear    TargetClear  G
        R           Y       Gem         .        R G       P           Sand>R       .
        """;

    /// <summary>Each completes its row: plain blocks, then obstacles, then a bomb, then the all clear.</summary>
    static readonly (string Shape, int Row, int Column)[] Moves = [("B", 0, 4), ("G", 1, 4), ("R", 3, 4), ("Y", 7, 2)];

    public static Command Create()
    {
        var trips = new Option<int>("--trips") { Description = "Trips between lobby and level over which memory is watched.", DefaultValueFactory = _ => 100 };
        var command = new Command("bench", "Open the real window and measure frames, memory, shelves and the start.") { trips };
        command.SetAction(parsed => Run(parsed.GetValue(trips)));
        return command;
    }

    static int Run(int trips)
    {
        try
        {
            // Opened inside the try, so that a failed launch is reported like a failed
            // measurement.
            using var window = new TimedWindow();
            Console.WriteLine(Measure(window, trips));
            // Errors that the game logged fail the run even though its figures were printed.
            return window.Errors == 0 ? 0 : 1;
        }
        catch (Exception failure) when (failure is LaunchException or TimeoutException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The benchmark cannot run: {failure.Message}");
            return 1;
        }
    }

    static string Measure(TimedWindow window, int trips)
    {
        window.StepUntil(() => Scenes.Find<LobbyHUD>() is not null && GameEngine.Instance.HasBooted);
        // Counts from the start of the process, so it includes the opening of the window. The
        // loading screen may still be up at this point; the next wait keeps it out of the lobby's
        // frames.
        var start = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"{Screen.PixelSize.X} x {Screen.PixelSize.Y} pixels: the lobby");
        window.StepUntil(() => !GameEngine.Instance.LoadingScreenController.IsShowing);
        var lobby = window.Record(() => window.Step(IdleFrames));

        Console.WriteLine("a crowded level");
        LevelFixture.SkipTutorials(GameSession.Config);
        // Must be set before the game scene is entered. The board holds six gems against a goal of
        // 99, so the four moves do not finish the level. Nothing here resets it, so it is still
        // set during the memory trips.
        GameController.LevelSettingsGenerator = _ => (0, BoardText.Level(CrowdedBoard, ("Gem", 99), ("Mailbox", 9)));
        GameEngine.Instance.LoadingScreenController.WipeIn(LoadingScreenController.LoadingScreenTypeEnum.LEVEL);
        window.Step(60);
        window.Enter(GameEngine.GAME_SCENE);
        var level = window.Record(() => window.Step(IdleFrames));
        List<double> shelves = [];
        var play = window.Record(() => Play(window, shelves));

        Console.WriteLine("an empty window");
        // The list is fixed while the trees are still active. A lazy query, run again after they
        // were switched off, would find none to switch back on.
        var shown = Scenes.Root.Children.Where(tree => tree.Active).ToList();
        shown.ForEach(tree => tree.Active = false);
        var empty = window.Record(() => window.Step(IdleFrames));
        shown.ForEach(tree => tree.Active = true);

        // Growth is the last reading less the one at a fifth of the list: 100 trips give 101
        // readings, so the baseline is index 20, the reading after trip 20. With fewer than four
        // trips the baseline is the reading before the first.
        var memory = WatchMemory(window, trips);
        return $"empty_ms={Percentile(empty.Select(frame => frame.TotalMs), 50):F2} " +
            $"frame_ms={Percentile(play.Select(frame => frame.TotalMs), 50):F2} frame_p99_ms={Percentile(play.Select(frame => frame.TotalMs), 99):F2} " +
            $"update_ms={Percentile(play.Select(frame => frame.UpdateMs), 50):F2} " +
            $"idle_bytes={Math.Max(lobby.Average(frame => frame.Bytes), level.Average(frame => frame.Bytes)):F0} " +
            $"shelf_p99_ms={Percentile(shelves, 99):F2} start_ms={start.TotalMilliseconds:F0} " +
            $"rss_mb={memory.Max():F0} rss_growth_mb={memory[^1] - memory[memory.Count / 5]:F0}";
    }

    static void Play(TimedWindow window, List<double> shelves)
    {
        var controller = Scenes.Find<GameController>() ?? throw new InvalidOperationException("No level is running.");
        var state = controller.GameState;
        foreach (var (blocks, row, column) in Moves)
        {
            controller.PutOnShelf(new(0, BoardText.Read(blocks), Rotation.None, null), UpdateReason.None);
            window.Step();
            // The move count is read before the drag, because IsAwaitingMove alone could hold
            // before the drop has been handled. If no shape or place is found the pointer stays
            // where it pressed, and StepUntil gives up after a minute unless a move is counted.
            var (shape, moves) = (controller.ShelfComponent.GetShapeAt(0), state.MovesUsed);
            var press = controller.ShelfComponent.Slots[0].Node.WorldCenter;
            window.Drag(press, shape?.PointerToPlaceAt(press, row, column) ?? press, DragFrames);
            window.StepUntil(() => state.MovesUsed > moves && controller.IsAwaitingMove);
            window.Step(AfterglowFrames);

            for (var i = 0; i < ShelvesPerBoard; i++)
            {
                // Building works on a copy, apart from the state in play. The tuple is evaluated
                // from left to right, so the copying is finished before the clock starts. This
                // happens outside Step and adds nothing to the recorded frames.
                var (copy, began) = (new State(state, isSim: true), Stopwatch.GetTimestamp());
                state.ShapeDropTable.BuildShelf(copy, state.Settings.ShelfSize);
                shelves.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            }
        }

        // Figures from a quiet board would flatter the game.
        if (state.BlocksCleared.GetValueOrDefault(StatKeyUtils.KEY_ALL_CLEAR) == 0 || state.BlocksCleared.GetValueOrDefault(StatKeyUtils.LINES_CLEARED) < Moves.Length)
            throw new InvalidOperationException($"The moves no longer clear their lines and set off the all clear:\n{BoardText.Write(state.Board.Blocks)}");
    }

    /// <summary>Resident megabytes before the first trip and after each. The first fifth is taken as warming up.</summary>
    static List<double> WatchMemory(TimedWindow window, int trips)
    {
        List<double> megabytes = [Environment.WorkingSet / 1e6];
        window.Hurries = true;
        for (var trip = 1; trip <= trips; trip++)
        {
            // Ends in the level, where the first reading was taken too, so that the readings
            // compare the same scene.
            foreach (var scene in (int[])[GameEngine.LOBBY_SCENE, GameEngine.GAME_SCENE])
                window.Enter(scene);

            megabytes.Add(Environment.WorkingSet / 1e6);
            if (trip % 10 == 0)
                Console.WriteLine($"trip {trip} of {trips}: {megabytes[^1]:F0} MB");
        }

        return megabytes;
    }

    /// <summary>
    /// Takes a value that occurs, without interpolation, and rounds the index down: 180 frames at
    /// 50 percent give 179 * 50 / 100 = 89. It needs at least one value.
    /// </summary>
    static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
