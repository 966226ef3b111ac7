/*
 * Opens lobby views from tapped tabs and highlights the tab of the current view. A tap only calls
 * the tab's open action; the highlight moves when ON_VIEW_CHANGE arrives and the hud's current
 * view is read. The last selection is kept, so that Show can apply it again.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The five tabs that switch the lobby's views.</summary>
public sealed partial class LobbyBottomBar : BaseGameComponent
{
    const string Selected = "Selected";

    CurrentViewEnum selectedTab = CurrentViewEnum.HOME;

    public void Init(LobbyHUD hud)
    {
        foreach (var tab in tabs)
        {
            tab.Button.Clicked += () =>
            {
                if (hud.CurrentView != tab.View)
                    tab.Open(hud);
            };
        }

        AddEventListener(LobbyHUD.ON_VIEW_CHANGE, _ => OnViewChanged(hud.CurrentView));
        Show();
    }

    public void Show()
    {
        this.SetActive(true);
        SetButtonsSelection(selectedTab);
    }

    /// <summary>
    /// Throws for a view that has no tab, such as BUILD.
    /// </summary>
    public Button ButtonOf(CurrentViewEnum view) => tabs.First(tab => tab.View == view).Button;

    void SetButtonsSelection(CurrentViewEnum view)
    {
        selectedTab = view;
        foreach (var tab in tabs)
            tab.Animator.SetBool(Selected, tab.View == view);
    }

    void OnViewChanged(CurrentViewEnum view)
    {
        // PROFILE and LOCATION_TRANSITION leave the highlight where it was, while BUILD lights the
        // HOME tab.
        if (view is not (CurrentViewEnum.PROFILE or CurrentViewEnum.LOCATION_TRANSITION))
            SetButtonsSelection(view == CurrentViewEnum.BUILD ? CurrentViewEnum.HOME : view);
    }

    sealed record Tab(CurrentViewEnum View, Action<LobbyHUD> Open, Button Button, Animator Animator);
}
