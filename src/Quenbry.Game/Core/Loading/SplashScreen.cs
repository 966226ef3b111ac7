namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Shows how far the boot has come.</summary>
public sealed partial class SplashScreen : BaseGameComponent
{
    readonly ProgressBar progressBar;
    readonly Label loadingText;

    public void SetProgress(string msg, float progress)
    {
        loadingText.Text = msg;
        progressBar.Progress = progress;
        PlatformLog.Info($"Progress: {progress}");
    }

    public void HideElements()
    {
        progressBar.SetVisibility(false);
        loadingText.SetVisibility(false);
    }

    // Not on creation: the splash is created just before the boot makes the bus.
    protected override void OnStart()
    {
        AddEventListener(GameLoadingEvent.ON_PROGRESS, OnProgressEvent);
        SetProgress("Initializing game", 0);
    }

    void OnProgressEvent(BaseSystemEvent gameEvent)
    {
        if (gameEvent is GameLoadingEvent loading)
            SetProgress(loading.Msg, loading.Progress);
    }
}
