namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>
/// Shrinks its object where it enters the scene, as far as a circle of <paramref name="reach"/> around it needs to stay inside
/// the window, and no further: elsewhere it keeps its size. A ring that grows out of the window's edge would show as cut off
/// there.
/// </summary>
sealed class StaysOnScreen(float reach) : Component
{
    protected override void OnCreate()
    {
        var center = Node.WorldCenter;
        var room = Screen.Size / 2 - new Vector2(MathF.Abs(center.X), MathF.Abs(center.Y));
        var radius = reach * MathF.Max(Node.WorldScale.X, Node.WorldScale.Y);
        if (radius > 0)
            Node.Scale *= Math.Clamp(MathF.Min(room.X, room.Y) / radius, 0, 1);
    }
}
