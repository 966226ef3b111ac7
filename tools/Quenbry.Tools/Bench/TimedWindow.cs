using System.Diagnostics;
using Quenbry.Desktop;
using Quenbry.Offline;
using SDL;

namespace Quenbry.Tools;

/// <param name="Bytes">What the main thread allocated.</param>
readonly record struct FrameCost(double UpdateMs, double TotalMs, long Bytes);

/// <summary>The real game in its real window, on a fresh data folder, stepped by a caller who wants to know what each frame cost.</summary>
sealed class TimedWindow : IDisposable
{
    static readonly TimeSpan Period = TimeSpan.FromSeconds(HeadlessHost.FrameSeconds), Patience = TimeSpan.FromMinutes(1);

    readonly TempFolder folder = new();
    readonly OfflineNetwork network = new(Http.CreateNetwork());
    readonly DesktopHost host;
    List<FrameCost>? recording;

    public TimedWindow()
    {
        // Sound is decoded and mixed as in play, on a machine with no sound card too, and nobody has to hear it.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        host = new(folder.Path, network, waitsForDisplay: false);
        PlatformLog.Logged += CountError;
        QuenbryGame.Start(OfflineServices.CreateOptions());
    }

    public int Errors { get; private set; }

    /// <summary>Takes long steps with no pause between them, where only memory is of interest.</summary>
    public bool Hurries { get; set; }

    public List<FrameCost> Record(Action play)
    {
        var costs = recording = new(capacity: 10_000);
        play();
        recording = null;
        return costs;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            host.Update(Hurries ? 0.1f : HeadlessHost.FrameSeconds);
            var update = Stopwatch.GetElapsedTime(start);
            host.Draw();
            var total = Stopwatch.GetElapsedTime(start);
            recording?.Add(new(update.TotalMilliseconds, total.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated));

            // At the game's own pace, so that workers get the time that they would have in play.
            if (!Hurries && total < Period)
                Thread.Sleep(Period - total);
        }
    }

    public void StepUntil(Func<bool> condition)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Step())
        {
            if (host.HasQuit || Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException("The window was closed, or the game is stuck.");
        }
    }

    /// <summary>Loads a scene and waits until nothing covers it.</summary>
    public void Enter(int scene)
    {
        var loading = Scenes.Load(scene);
        StepUntil(() => loading.IsDone && Scenes.Find<GameController>() is null or { IsAwaitingMove: true });
        StepUntil(() => !GameEngine.Instance.LoadingScreenController.IsShowing);
    }

    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        InputQueue.Post(new InputEvent.PointerPressed(from));
        for (var i = 1; i <= frames; i++)
        {
            InputQueue.Post(new InputEvent.PointerMoved(Vector2.Lerp(from, to, (float)i / frames)));
            Step();
        }

        InputQueue.Post(new InputEvent.PointerReleased(to));
        Step();
    }

    public void Dispose()
    {
        PlatformLog.Logged -= CountError;
        host.Dispose();
        network.Dispose();
        folder.Dispose();
    }

    void CountError(LogEntry entry)
    {
        if (entry.Kind is not (LogKind.Error or LogKind.Exception))
            return;

        Errors++;
        Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}");
    }
}
