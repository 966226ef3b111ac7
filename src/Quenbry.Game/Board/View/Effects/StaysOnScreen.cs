namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>
/// Shrinks its object where it enters the scene, as far as a circle of <paramref name="diameter"/> around it needs to stay
/// inside the window. A ring that grows out of the window's edge would show as cut off there.
/// </summary>
sealed class StaysOnScreen(float diameter) : Component
{
    const float Margin = 12;

    protected override void OnCreate()
    {
        var center = Node.WorldCenter;
        var room = Screen.Size / 2 - new Vector2(MathF.Abs(center.X), MathF.Abs(center.Y)) - new Vector2(Margin);
        var radius = diameter / 2 * MathF.Max(Node.WorldScale.X, Node.WorldScale.Y);
        if (radius > 0)
            Node.Scale *= Math.Clamp(MathF.Min(room.X, room.Y) / radius, 0, 1);
    }
}
