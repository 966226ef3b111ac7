namespace Quenbry.Engine;

sealed class GuiArea : INode
{
    readonly float padding;
    bool wasDrawn;

    public GuiArea(GuiSkin skin)
    {
        padding = skin.Padding;
        var content = new SceneObject().Stretch(padding);
        Node = Group.Of(skin.Area().Stretch(), content).Catching();
        Flow = new GuiFlow(content, skin.Spacing, new KeyWords());
    }

    public SceneObject Node { get; }

    public GuiFlow Flow { get; }

    public void Begin(Rect rect)
    {
        if (!Node.Active)
            Node.SetActive(true).SiblingIndex = int.MaxValue;

        wasDrawn = true;
        Node.Sized(rect.Size).At(rect.Center);
        Flow.Begin(rect.Size - new Vector2(2 * padding));
    }

    /// <summary>Grows downward where its controls need more height than it was given, as they do where text is raised to the floor.</summary>
    public void End()
    {
        var height = Flow.End() + 2 * padding;
        var size = Node.Size;
        if (height > size.Y)
            Node.Sized(size.X, height).At(Node.AnchoredPosition - new Vector2(0, (height - size.Y) / 2));
    }

    public void HideIfNotDrawn() => (Node.Active, wasDrawn) = (wasDrawn, false);
}
