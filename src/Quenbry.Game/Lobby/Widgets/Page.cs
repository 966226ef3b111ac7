namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The frame of a full-screen list between the lobby's two bars.</summary>
public static class Page
{
    public const float BottomBarHeight = 200, FrameRadius = 48;

    const float TopBarHeight = 170, RibbonHeight = 150, HeaderHeight = 90, SideMargin = 20;

    /// <param name="header">A line under the title.</param>
    /// <param name="body">Takes all the room from the header down to <paramref name="bottom"/>.</param>
    public static void Create(INode view, string title, INode header, INode body, float bottom = BottomBarHeight) =>
        view.Stretch().With(new HeaderRoom(header.Node, body.Node, bottom)).Containing(
            Backdrop.Create(),
            body.Stretch(0, TopBarHeight + RibbonHeight + HeaderHeight, 0, bottom),
            Panels.Ribbon(Popup.Title(title)).Pin(Anchor.Top, 0, -TopBarHeight),
            header.CenteredOn(Anchor.Top, 0, -(TopBarHeight + RibbonHeight + HeaderHeight / 2)));

    /// <summary>Gives a header that the floor under text puts on more lines the room it needs, and the body what is left.</summary>
    sealed class HeaderRoom(SceneObject header, SceneObject body, float bottom) : Component, ILayout
    {
        public void Arrange()
        {
            var height = MathF.Max(HeaderHeight, header.Size.Y + Space.Small);
            header.AnchoredPosition = new(0, -(TopBarHeight + RibbonHeight + height / 2));
            body.Stretch(0, TopBarHeight + RibbonHeight + height, 0, bottom);
        }
    }

    /// <summary>A body in a framed panel, whose rim gives a scrolling list an edge to pass under.</summary>
    public static SceneObject Framed(SceneObject panel, INode content) =>
        Group.Of(panel.Stretch(SideMargin, 0, SideMargin, Space.Large).Containing(content.Stretch(Panels.FrameWidth)));
}
