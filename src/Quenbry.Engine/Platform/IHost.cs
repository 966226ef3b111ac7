namespace Quenbry.Engine;

/// <summary>All that the engine needs from the world outside: a window's in play, a stand-in's in tests.</summary>
public interface IHost
{
    /// <summary>Where saves, preferences and caches are kept.</summary>
    string DataFolder { get; }

    /// <summary>Where the shipped art, sound and data lie.</summary>
    string ContentFolder { get; }

    TimeProvider Clock { get; }

    HttpMessageHandler Network { get; }

    /// <summary>Whether background work must finish within its frame, so that a run replays exactly.</summary>
    bool IsDeterministic { get; }

    /// <summary>The frames a second that a host with a display paces itself to.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The display's, in hertz; 0 when it is not known.</summary>
    double RefreshRate { get; }

    string Clipboard { get; set; }

    void OpenPage(Uri address);

    void Quit();
}
