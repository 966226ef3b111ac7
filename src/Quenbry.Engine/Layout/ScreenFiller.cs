namespace Quenbry.Engine;

sealed class ScreenFiller : Component, ILayout
{
    public void Arrange()
    {
        Node.Size = Screen.Size;
        Node.WorldPosition = (Node.Pivot - Anchor.Center) * Screen.Size;
    }
}
