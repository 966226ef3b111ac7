namespace Com.Tarvosk.Store.UI;

public partial class StoreScreen
{
    public const float TileWidth = 960;

    /// <param name="hasCloseButton">Where no bar of tabs leads away from the screen; the list then also takes that bar's room.</param>
    public StoreScreen(bool hasCloseButton = false)
    {
        contentParent = Column.Of(Space.Large).Padded(Space.None, Space.Large);
        scrollView = new ScrollView(contentParent).Catching();
        Page.Create(this, "Shop",
            Panels.Shade(Box.Round).Around(Labels.SmallCaption("Every purchase is a free test. No money is taken."), Space.Medium, Space.Tiny),
            Page.Framed(Panels.Dark(Page.FrameRadius), scrollView),
            bottom: hasCloseButton ? Space.None : Page.BottomBarHeight);
        if (hasCloseButton)
            this.Containing(closeButton = Buttons.Close(108).Pin(Anchor.TopRight, -Space.Medium, -Space.Medium));
    }
}
