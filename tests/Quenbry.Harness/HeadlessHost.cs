using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Quenbry.Harness;

/// <summary>
/// Runs the engine without a window, a sixtieth of a second at a time and as fast as it can.
/// A step throws if it logged a failure, or an error that was not expected.
/// </summary>
public partial class HeadlessHost : IHost, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    static readonly DateTimeOffset DefaultStart = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    readonly TempFolder? ownFolder;
    readonly ConcurrentQueue<LogEntry> log = [], unexpected = [];
    readonly ConcurrentBag<string> expected = [];
    bool isDisposed;

    /// <param name="dataFolder">Left out, a temporary folder that goes with the host.</param>
    /// <param name="network">Left out, every request fails to connect.</param>
    public HeadlessHost(string? dataFolder = null, HttpMessageHandler? network = null, DateTimeOffset? start = null, int seed = 1)
    {
        DataFolder = dataFolder ?? (ownFolder = new TempFolder()).Path;
        Network = network ?? new NoNetwork();
        Clock = new FakeTimeProvider(start ?? DefaultStart);
        Runtime.Start(this);
        PlatformLog.Logged += Record;
        Screen.Resize(540, 960);
        Dice.Seed(seed);
    }

    public string DataFolder { get; }

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Moves with the frames. Advance it to let time pass between two of them.</summary>
    public FakeTimeProvider Clock { get; }

    public HttpMessageHandler Network { get; }

    public bool IsDeterministic => true;

    public int TargetFrameRate { get; set; }

    public double RefreshRate => 0;

    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedPages { get; } = [];

    public bool HasQuit { get; private set; }

    /// <summary>Lets every logged error pass, though still no failure.</summary>
    public bool AllowsErrors { get; init; }

    public IReadOnlyCollection<LogEntry> Log => log;

    TimeProvider IHost.Clock => Clock;

    public void OpenPage(Uri address) => OpenedPages.Add(address);

    public void Quit() => HasQuit = true;

    /// <summary>From now on, errors and failures whose message or stack trace holds this text are let pass.</summary>
    public void Expect(string text) => expected.Add(text);

    public bool HasLogged(string text) => log.Any(entry => entry.Message.Contains(text));

    public void Step() => Step(1);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Frame(FrameSeconds);
            if (unexpected.TryDequeue(out var entry))
            {
                unexpected.Clear();
                throw new InvalidOperationException($"Unexpected {entry.Kind}: {entry.Message}\n{entry.StackTrace}");
            }
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void StepUntil(Func<bool> condition, float maxSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameSeconds > maxSeconds)
                throw new TimeoutException($"Still waiting after {maxSeconds} s for: {what}");
            Step();
        }
    }

    /// <summary>Runs a routine to its end.</summary>
    public void Run(IEnumerator steps)
    {
        var runner = Scenes.Add(new RoutineRunner());
        var routine = runner.StartRoutine(steps);
        StepUntil(() => routine.IsDone);
        runner.Node.Destroy();
        Step();
    }

    /// <summary>Draws the present frame into a PNG file.</summary>
    public void Screenshot(string path)
    {
        using var picture = DrawFrame();
        using var png = picture.Encode();
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>Draws the present frame at the window's size in pixels.</summary>
    public static SKImage DrawFrame()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.PixelSize.X, (int)Screen.PixelSize.Y));
        Runtime.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>The pixel of a drawn frame under a point of the window, which has y up and its origin in the middle.</summary>
    public static SKPointI PixelAt(Vector2 point)
    {
        var pixel = new Vector2(point.X, -point.Y) * Screen.PixelsPerUnit + Screen.PixelSize / 2;
        return new((int)pixel.X, (int)pixel.Y);
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        Runtime.Stop();
        PlatformLog.Logged -= Record;
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
    }

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if ((entry.Kind == LogKind.Exception || (entry.Kind == LogKind.Error && !AllowsErrors)) && !expected.Any((entry.Message + entry.StackTrace).Contains))
            unexpected.Enqueue(entry);
    }

    sealed class RoutineRunner : Component;

    protected sealed class NoNetwork : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("The headless host has no network."));
    }
}
