using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quenbry.Desktop;

/// <summary>
/// Runs the engine in a window, from its construction to its disposal. <see cref="Run"/> plays at the target frame rate;
/// a caller that wants to time frames calls <see cref="Update"/> and <see cref="Draw"/> itself.
/// </summary>
public sealed unsafe class DesktopHost : IHost, IDisposable
{
    const int MinimisedPollMilliseconds = 250;

    readonly GameWindow window;
    readonly InputReader input;
    readonly SoundDevice? sound;
    bool isCloseRequested;

    /// <exception cref="LaunchException">There is no display, or no OpenGL.</exception>
    public DesktopHost(string dataFolder, HttpMessageHandler network, bool waitsForDisplay = true)
    {
        DataFolder = dataFolder;
        Network = network;
        WarmUp.Start(ContentFolder);
        window = new(waitsForDisplay);
        input = new(window);
        sound = SoundDevice.TryOpen();
        Runtime.Start(this);
        window.SetIcon(Catalogue.Load<Sprite>("art/ui/app_icon"));
    }

    public string DataFolder { get; }

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Clock => TimeProvider.System;

    public HttpMessageHandler Network { get; }

    public bool IsDeterministic => false;

    public int TargetFrameRate { get; set; } = 60;

    public double RefreshRate => window.RefreshRate;

    public bool HasQuit { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    TimeSpan FramePeriod => TimeSpan.FromSeconds(1.0 / TargetFrameRate);

    public void OpenPage(Uri address)
    {
        // The system would just as readily open a file or start a program.
        if (address.Scheme is not ("https" or "http"))
            PlatformLog.Warning($"Only web pages are opened, not \"{address.Scheme}\" addresses.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            PlatformLog.Warning($"Could not open a page of {address.Host}: {SDL_GetError()}");
    }

    public void Quit() => HasQuit = true;

    public void Run(CancellationToken stopping)
    {
        var watch = Stopwatch.StartNew();
        var (lastFrame, nextFrame) = (-FramePeriod, TimeSpan.Zero);
        while (!HasQuit && !stopping.IsCancellationRequested)
        {
            if (window.IsMinimised)
            {
                IdleWhileMinimised(stopping);
                continue;
            }

            var now = watch.Elapsed;
            Update((float)(now - lastFrame).TotalSeconds);
            Draw();
            lastFrame = now;

            // Counting from the last deadline keeps the rate exact, though every sleep runs a little long.
            nextFrame += FramePeriod;
            var spare = nextFrame - watch.Elapsed;
            if (spare > TimeSpan.Zero)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else
                nextFrame -= spare;
        }
    }

    public void Update(float seconds)
    {
        ReadEvents();
        var scene = Scenes.ActiveIndex;
        Runtime.Frame(seconds);

        // A window closed from the task bar while minimised is brought back, if the game asks a question before it goes.
        if (isCloseRequested && !HasQuit && window.IsMinimised)
            window.Restore();
        isCloseRequested = false;

        // A change of scene leaves a whole tree behind, and its wipe hides the pause. Only this mode hands memory back to the system.
        if (Scenes.ActiveIndex != scene && scene > GameEngine.BOOTSTRAP_SCENE)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void Draw() => window.Draw();

    public void Dispose()
    {
        sound?.Dispose();
        Runtime.Stop();
        window.Dispose();
    }

    void ReadEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // The system's own quit, as when the player logs out, asks nobody. A close of the window is the game's to answer.
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                Quit();
            else if (next.Type is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
                window.FitSurface();
            else if (input.Translate(next) is { } translated)
            {
                InputQueue.Post(translated);
                isCloseRequested |= translated is InputEvent.CloseRequested;
            }
        }
    }

    void IdleWhileMinimised(CancellationToken stopping)
    {
        sound?.Pause();
        while (window.IsMinimised && !HasQuit && !stopping.IsCancellationRequested)
        {
            SDL_WaitEventTimeout(null, MinimisedPollMilliseconds);
            ReadEvents();

            // Frames rest meanwhile, but a close is answered at once.
            if (isCloseRequested)
                Update(0);
        }

        sound?.Resume();
    }
}
