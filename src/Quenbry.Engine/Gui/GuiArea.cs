namespace Quenbry.Engine;

sealed class GuiArea : INode
{
    readonly float padding;
    readonly SceneObject look, content;
    bool isOpen, wasDrawn, growsUp;
    float closedAt;

    public GuiArea(GuiSkin skin)
    {
        padding = skin.Padding;
        content = new SceneObject().Stretch(padding);
        look = skin.Area().Stretch().Node;
        Node = Group.Of(look, content).Catching();
        Flow = new GuiFlow(content, skin.Spacing, new KeyWords());
    }

    public SceneObject Node { get; }

    public GuiFlow Flow { get; }

    public void Begin(Rect rect, bool growsUp)
    {
        this.growsUp = growsUp;
        if (!isOpen)
        {
            isOpen = true;
            (look.Active, content.Active) = (true, true);
            Node.SetActive(true).SiblingIndex = int.MaxValue;
        }

        wasDrawn = true;
        Node.Sized(rect.Size).At(rect.Center);
        Flow.Begin(rect.Size - new Vector2(2 * padding));
    }

    /// <summary>
    /// Grows where its controls need more height than it was given, as they do where text is raised to the floor: downward,
    /// or upward as far as the window's top and downward by the rest.
    /// </summary>
    public void End()
    {
        var height = Flow.End() + 2 * padding;
        var size = Node.Size;
        if (height <= size.Y)
            return;

        var extra = height - size.Y;
        var up = growsUp ? Math.Clamp((Screen.Size.Y / 2 - Node.WorldRect.Max.Y) / Node.WorldScale.Y, 0, extra) : 0;
        Node.Sized(size.X, height).At(Node.AnchoredPosition + new Vector2(0, up - extra / 2));
    }

    /// <summary>
    /// An area that a tap has closed still catches the pointer, unseen, for as long as a key rests after a click: the second
    /// half of a quick double click reaches nothing that lay below it.
    /// </summary>
    public void HideIfNotDrawn(bool isClosedByTap)
    {
        if (wasDrawn)
        {
            wasDrawn = false;
            return;
        }

        if (isOpen)
        {
            (isOpen, look.Active, content.Active) = (false, false, false);
            closedAt = isClosedByTap ? Time.Elapsed : float.NegativeInfinity;
        }

        if (Node.Active && Time.Elapsed - closedAt >= Button.DefaultRestSeconds)
            Node.Active = false;
    }
}
