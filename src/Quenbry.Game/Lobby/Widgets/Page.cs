namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The frame of a full-screen list between the lobby's two bars.</summary>
public static class Page
{
    public const float BottomBarHeight = 200, FrameRadius = 48;

    const float TopBarHeight = 170, RibbonHeight = 150, HeaderHeight = 90, SideMargin = 20;

    /// <param name="header">A line under the title.</param>
    /// <param name="body">Takes all the room from the header down to <paramref name="bottom"/>.</param>
    public static void Create(INode view, string title, INode header, INode body, float bottom = BottomBarHeight) =>
        view.Stretch().Containing(
            Backdrop.Create(),
            body.Stretch(0, TopBarHeight + RibbonHeight + HeaderHeight, 0, bottom),
            Panels.Ribbon(Popup.Title(title)).Pin(Anchor.Top, 0, -TopBarHeight),
            header.CenteredOn(Anchor.Top, 0, -(TopBarHeight + RibbonHeight + HeaderHeight / 2)));

    /// <summary>A body in a framed panel, whose rim gives a scrolling list an edge to pass under.</summary>
    public static SceneObject Framed(SceneObject panel, INode content) =>
        Group.Of(panel.Stretch(SideMargin, 0, SideMargin, Space.Large).Containing(content.Stretch(Panels.FrameWidth)));
}
