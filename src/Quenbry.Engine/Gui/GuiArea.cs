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
        Flow = new GuiFlow(content, skin.Spacing);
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

    public void HideIfNotDrawn() => (Node.Active, wasDrawn) = (wasDrawn, false);
}
