using System.Diagnostics.CodeAnalysis;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quenbry.Desktop;

/// <summary>A resizable portrait window that Skia draws into through OpenGL.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Quenbry";
    const int StencilBits = 8;
    const int IconPixels = 128;
    const int SmallestHeight = 480;
    const int SpareTextureMilliseconds = 1000;
    const float ShareOfDisplay = 0.9f;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* openGl;
    readonly GRContext gpu;
    readonly bool waitsForDisplay;
    GRBackendRenderTarget target;
    SKSurface surface;

    public GameWindow(bool waitsForDisplay)
    {
        this.waitsForDisplay = waitsForDisplay;
        OpenDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var height = FittingHeight();
        window = SDL_CreateWindow(Title, WidthFor(height), height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is null || (openGl = SDL_GL_CreateContext(window)) is null)
            throw NoOpenGl(SDL_GetError());

        // On X11 the loader answers for any name at all, and Skia would crash calling the EGL functions it was promised.
        using var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        gpu = (functions is null ? null : GRContext.CreateGl(functions)) ?? throw NoOpenGl("its version is too old");

        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_StartTextInput(window);
        FitSurface();
    }

    public void Restore()
    {
        SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public double RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    /// <summary>Window coordinates are not pixels on a high-density display.</summary>
    public Vector2 ToCanvas(float x, float y) => Screen.ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>Follows the window's size in pixels and the display's density.</summary>
    [MemberNotNull(nameof(target), nameof(surface))]
    public void FitSurface()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Resize(width, height, SDL_GetWindowDisplayScale(window));

        surface?.Dispose();
        target?.Dispose();
        target = new(Math.Max(1, width), Math.Max(1, height), sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw NoOpenGl("it cannot draw to the window");
    }

    public void Draw()
    {
        Runtime.Draw(surface.Canvas);

        // With no display to pace them, frames would queue up on the graphics card and seem to cost nothing.
        gpu.Flush(submit: true, synchronous: !waitsForDisplay);
        SDL_GL_SwapWindow(window);
        gpu.PurgeUnusedResources(SpareTextureMilliseconds);
    }

    public void SetIcon(Sprite icon)
    {
        var pixels = SDL_CreateSurface(IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        using (var drawing = SKSurface.Create(new SKImageInfo(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            drawing.Canvas.Scale(IconPixels / icon.Size.X);
            drawing.Canvas.DrawPicture(icon.Picture);
            drawing.ReadPixels(new(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels->pixels, pixels->pitch, 0, 0);
        }

        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    public void Dispose()
    {
        surface.Dispose();
        target.Dispose();

        // Abandoned, so that a finaliser of an image or a shader cannot call into the context once it has gone.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(openGl);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void OpenDisplay()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "quenbry");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A close of the window reaches the game alone, which may ask the player first.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left to choose, SDL falls back to an off-screen driver, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "wayland,x11");

        X11Errors.TolerateVanishedFrames();
        X11Buttons.KeepMasterCopies();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"there is no display to open a window on ({SDL_GetError()}).");
    }

    static int FittingHeight()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return 2 * SmallestHeight;

        var fitting = MathF.Min(usable.h, usable.w * Screen.CanvasSize.Y / Screen.CanvasSize.X) * ShareOfDisplay;
        return Math.Max(SmallestHeight, (int)fitting);
    }

    static int WidthFor(int height) => (int)(height * Screen.CanvasSize.X / Screen.CanvasSize.Y);

    static LaunchException NoOpenGl(string? reason) => new($"it needs OpenGL, which this display does not offer ({reason}).");
}
