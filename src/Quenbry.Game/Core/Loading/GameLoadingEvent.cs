/*
 * Carries boot progress over the event bus to SplashScreen, which shows the message and moves its
 * bar.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed class GameLoadingEvent(float progress, string msg) : BaseSystemEvent(ON_PROGRESS)
{
    public const string ON_PROGRESS = "GameLoadingEvent.ON_PROGRESS";

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; } = progress;

    public string Msg { get; } = msg;
}
