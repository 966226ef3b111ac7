/*
 * Fits its object to the window at each Arrange, offset by its pivot so that its middle lies on
 * the world's origin.
 */
namespace Quenbry.Engine;

sealed class ScreenFiller(bool acrossWidth) : Component, ILayout
{
    public void Arrange()
    {
        Node.Size = acrossWidth ? Screen.Size : new(Screen.CanvasSize.X, Screen.Size.Y);
        Node.WorldPosition = (Node.Pivot - Anchor.Center) * Node.Size;
    }
}
