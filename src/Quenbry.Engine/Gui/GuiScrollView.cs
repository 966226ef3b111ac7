/*
 * Shows a column of controls through a clipped window with a draggable bar. In each pass Height is
 * set first, Resize then opens the inner flow, the caller adds its controls, and End measures them
 * to size the content, the bar and the thumb.
 */
namespace Quenbry.Engine;

sealed class GuiScrollView : IGuiControl
{
    const float BarWidth = 20, ShortestThumb = 60;

    // Keeps the outlines and lips of the outermost controls clear of the clipping.
    const float Margin = 10;

    readonly SceneObject content = new();
    readonly SceneObject rows = new SceneObject().Stretch(Margin);
    readonly ScrollView view;
    readonly Bar bar;
    readonly SceneObject thumb;

    public GuiScrollView(GuiSkin skin)
    {
        view = new ScrollView(content.Containing(rows));
        bar = new Bar(this).Containing(skin.ScrollTrack().Stretch(), thumb = skin.ScrollThumb().Node);
        Node = Group.Of(view, bar);
        Flow = new GuiFlow(rows, skin.Spacing);
    }

    public SceneObject Node { get; }

    public GuiFlow Flow { get; }

    public float Height { get; set; }

    float ThumbTravel => Height - thumb.Size.Y;

    public float Resize(float width)
    {
        Node.Sized(width, Height);
        // Whether the bar is active was settled by the last End, so a change in its visibility
        // alters the width one pass later. At width 500, the rows get 500 without the bar and 470
        // with it.
        view.Stretch(-Margin, -Margin, bar.Node.Active ? BarWidth : -Margin, 0);
        bar.Sized(BarWidth, Height).Pin(Anchor.Right);
        Flow.Begin(new(view.Node.Size.X - 2 * Margin, float.PositiveInfinity));
        return Height;
    }

    public void End()
    {
        content.Sized(view.Node.Size.X, Flow.End() + 2 * Margin);
        bar.SetActive(view.MaxOffset > 0);
        // Leaving here also keeps the division by MaxOffset below from meeting zero.
        if (view.MaxOffset <= 0)
            return;

        // Height 400, a view of 410 and content of 1640 give a thumb of 100.
        thumb.Sized(BarWidth, MathF.Max(ShortestThumb, Height * view.Node.Size.Y / content.Size.Y));
        thumb.Pin(Anchor.Top, 0, -ThumbTravel * Math.Clamp(view.Offset / view.MaxOffset, 0, 1));
    }

    /// <summary>Brings the thumb's middle to the pointer.</summary>
    sealed class Bar(GuiScrollView owner) : Component, IPointerDownHandler, IDragHandler
    {
        public void OnPointerDown(PointerEvent e) => OnDrag(e);

        public void OnDrag(PointerEvent e)
        {
            var belowMiddle = Node.LocalRect.Center.Y - Node.ToLocal(e.Position).Y;
            // With a travel of 300, a pointer 75 below the middle asks for 0.5 + 0.25 of
            // MaxOffset.
            owner.view.JumpTo((0.5f + belowMiddle / MathF.Max(1, owner.ThumbTravel)) * owner.view.MaxOffset);
        }
    }
}
