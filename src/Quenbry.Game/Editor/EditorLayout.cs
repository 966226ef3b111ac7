namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>
/// Where the editor's panels lie. They are measured on a logical screen of 720 x 1280, which is scaled to the canvas, and
/// keep to the level's parts where a window moves them: the top panel and the window over the board to the board, the
/// bottom panel to the shelf. Where the floor under text enlarges the keys' words and the window has the width, the panels
/// widen about their middles by as much, so that the words keep to the size of the rest of the game's text, as far as the
/// keys' height holds them.
/// </summary>
public static class EditorLayout
{
    public const float SmallButtonWidth = 72, MediumButtonWidth = 220, KeyButtonWidth = 300, LargeButtonWidth = 380;
    public const int SelectionGridX = 3;

    const float LogicalWidth = 720;

    /// <summary>The size of the keys' words, against which the floor under text is measured.</summary>
    const float WordSize = 32;

    public static Rect TopRect => Logical(10, 0, 700, 218, LevelStack.Moved.Board);

    public static Rect CenterRect => Logical(10, 224, 700, 672, LevelStack.Moved.Board);

    public static Rect BottomRect => Logical(10, 906, 700, 360, LevelStack.Moved.Shelf);

    static Rect Logical(float x, float y, float width, float height, float moved)
    {
        var scale = Screen.CanvasSize.X / LogicalWidth;
        var topLeft = new Vector2(x, -y) * scale + Screen.CanvasSize * new Vector2(-0.5f, 0.5f) + new Vector2(0, moved);
        var rect = new Rect(topLeft - new Vector2(0, height * scale), topLeft + new Vector2(width * scale, 0));

        var widest = Screen.Size.X - 2 * x * scale;
        var wider = MathF.Min(rect.Width * MathF.Max(1, Label.SmallestPixels / Screen.PixelsPerUnit / WordSize), widest);
        var grow = MathF.Max(0, wider - rect.Width) / 2;
        return new(rect.Min - new Vector2(grow, 0), rect.Max + new Vector2(grow, 0));
    }
}
