using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>The engine's entry points for a host. A process has one host at a time.</summary>
public static class Runtime
{
    /// <summary>A longer frame counts as this long, so that a stall does not skip whole animations.</summary>
    const float LongestFrame = 0.1f;

    static readonly List<Action> atFrameEnd = [];
    static IHost? host;
    static (Vector2 Pixels, float PerPoint) laidOutFor;

    public static IHost Host => host ?? throw new InvalidOperationException("No host has started the engine.");

    public static void Start(IHost newHost)
    {
        if (host is not null)
            throw new InvalidOperationException("Another host is still running.");

        host = newHost;
        Time.Reset();
        InputQueue.Reset();
        SafeFile.ForgetLoggedFailures();
        // The floor is the game's choice; each host starts without one until the game sets it.
        Label.SmallestPixels = 0;
        Catalogue.Open(newHost.ContentFolder);
        Preferences.Open(newHost.DataFolder);
        Http.Open(newHost.Network, newHost.Clock);
        Workers.Reset(newHost.IsDeterministic);
    }

    /// <summary>Destroys every object and lets go of the host, after what waited for the frame's end.</summary>
    public static void Stop()
    {
        RunFrameEnd();
        Scenes.Reset();

        // Asked for as the objects were destroyed: it belongs to this host, not the next.
        RunFrameEnd();
        Routines.Reset();
        Tweens.Reset();
        Workers.Reset(deterministic: false);
        Http.Close();
        Mixer.Reset();
        Preferences.Close();
        Catalogue.ReleaseAll();
        host = null;
    }

    /// <summary>Advances everything by one frame. Nothing here depends on <see cref="Draw"/>.</summary>
    public static void Frame(float seconds)
    {
        Time.Advance(MathF.Min(seconds, LongestFrame));
        InputQueue.Dispatch();
        Scenes.Update();
        Routines.Step();
        Tweens.Step(Time.Delta);
        Routines.StepEndOfFrame();
        RunFrameEnd();
        Scenes.EndFrame();
        LayOut();
        Workers.EndFrame();
        Http.EndFrame();
        Mixer.EndFrame(seconds);
    }

    /// <summary>
    /// Runs the action once, as the frame's last work before the scene changes, or as the host stops if that comes
    /// first. It belongs to no object, so nothing that is destroyed meanwhile takes it along.
    /// </summary>
    public static void AtFrameEnd(Action action) => atFrameEnd.Add(action);

    /// <summary>
    /// Draws onto a surface of <see cref="Screen.PixelSize"/>. A window that took another shape since the last frame is laid
    /// out for it first, so that its first picture is already the one that the frames after it show.
    /// </summary>
    public static void Draw(SKCanvas canvas)
    {
        if (laidOutFor != (Screen.PixelSize, Screen.PixelsPerPoint))
            LayOut();
        SceneRenderer.Draw(canvas);
    }

    static void LayOut()
    {
        Scenes.Root.ApplyLayout();
        laidOutFor = (Screen.PixelSize, Screen.PixelsPerPoint);
    }

    /// <summary>Calls into game code. A failure there is logged and must not end the frame.</summary>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception failure)
        {
            PlatformLog.Exception(failure);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    static void RunFrameEnd()
    {
        // By index, as one action may ask for another.
        for (var i = 0; i < atFrameEnd.Count; i++)
            Guard(atFrameEnd[i]);
        atFrameEnd.Clear();
    }
}
