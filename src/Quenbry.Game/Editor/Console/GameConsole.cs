namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>The debug console, shown and hidden with F2: read-outs, the log, and actions that ask before they act.</summary>
public sealed partial class GameConsole : BaseGameComponent
{
    const float FpsSeconds = 0.5f;

    Action? askedFor;
    (long Frame, DateTime At) lastReading;

    public bool IsShown
    {
        get => mainUI.Active;
        set
        {
            mainUI.Active = value;
            Dismiss();
            if (value)
                Refresh();
        }
    }

    static GameController? Level => Scenes.Find<GameController>() is { IsGameStarted: true } level ? level : null;

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.F2) && GameEngine.Instance.HasBooted)
            IsShown = !IsShown;

        // By the clock, since a frame's length is capped and would hide a stall.
        if (IsShown && (Time.UtcNow - lastReading.At).TotalSeconds is var seconds and >= FpsSeconds)
        {
            fpsText.Text = $"{(Time.Frame - lastReading.Frame) / seconds:0} FPS";
            Refresh();
        }
    }

    void Refresh()
    {
        lastReading = (Time.Frame, Time.UtcNow);
        var build = GameEngine.BuildInfo;
        buildInfoText.Text = $"Version {Device.AppVersion}, build {build.buildNumber} ({build.env}) {build.branchName}";
        uidText.Text = $"User: {GameEngine.GetService<PlayerManager>().UserId}";

        var level = Level;
        foreach (var (action, button) in cheatButtons)
            button.Interactable = action.Prepare(level) is not null;
    }

    void ShowLog(bool isLog)
    {
        (cheatUI.Active, logUI.Active) = (!isLog, isLog);
        (actionsTab.IsSelected, logTab.IsSelected) = (!isLog, isLog);
    }

    void Ask(ConsoleAction action)
    {
        popupTitle.Text = action.Name;
        popupQuestion.Text = action.Question;
        cheatPopup.Active = true;

        // Prepared only on confirmation: the level plays on behind the question.
        askedFor = () => action.Prepare(Level)?.Invoke();
    }

    void Confirm()
    {
        var deed = askedFor;
        IsShown = false;
        deed?.Invoke();
    }

    void Dismiss() => (askedFor, cheatPopup.Active) = (null, false);
}
