namespace Quenbry.Engine;

/// <summary>
/// Moves its object up by a share of the height that a window taller than the canvas shows beyond it: a share of one half
/// keeps a bar as far from the window's top edge as it is from the canvas's, minus one half from the bottom, and the shares
/// between spread what lies in the middle evenly.
/// </summary>
sealed class TallWindowShift(float share) : Component, ILayout
{
    Vector2? home;

    public void Arrange()
    {
        home ??= Node.AnchoredPosition;
        Node.AnchoredPosition = home.Value + new Vector2(0, share * MathF.Max(0, Screen.Size.Y - Screen.CanvasSize.Y));
    }
}
