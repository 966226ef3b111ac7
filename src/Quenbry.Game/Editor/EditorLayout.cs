namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>Where the editor's panels lie. They are measured on a logical screen of 720 x 1280, which is scaled to the canvas.</summary>
public static class EditorLayout
{
    public const float SmallButtonWidth = 72, MediumButtonWidth = 220, KeyButtonWidth = 300, LargeButtonWidth = 380;
    public const int SelectionGridX = 3;

    const float LogicalWidth = 720;

    public static readonly Rect TopRect = Logical(10, 0, 700, 218);
    public static readonly Rect CenterRect = Logical(10, 224, 700, 672);
    public static readonly Rect BottomRect = Logical(10, 906, 700, 360);

    static Rect Logical(float x, float y, float width, float height)
    {
        var scale = Screen.CanvasSize.X / LogicalWidth;
        var topLeft = new Vector2(x, -y) * scale + Screen.CanvasSize * new Vector2(-0.5f, 0.5f);
        return new(topLeft - new Vector2(0, height * scale), topLeft + new Vector2(width * scale, 0));
    }
}
