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

    /// <summary>
    /// Where the keys that the floor under text makes taller leave the panel no room between the window's top and the board,
    /// as in a low window, it widens further as far as the window allows, so that the keys lie in two rows rather than three.
    /// </summary>
    public static Rect TopRect
    {
        get
        {
            var rect = Logical(10, 0, 700, 218, LevelStack.Moved.Board);
            var taller = KeyRows * (Gui.KeyHeight(ToolSkin.RowHeight) - ToolSkin.RowHeight);
            if (taller <= Screen.Size.Y / 2 - rect.Max.Y)
                return rect;

            var grow = MathF.Max(0, MathF.Min(rect.Width * KeyRows / 2, Widest(10)) - rect.Width) / 2;
            return new(rect.Min - new Vector2(grow, 0), rect.Max + new Vector2(grow, 0));
        }
    }

    public static Rect CenterRect => Logical(10, 224, 700, 672, LevelStack.Moved.Board);

    public static Rect BottomRect => Logical(10, 906, 700, 360, LevelStack.Moved.Shelf);

    /// <summary>
    /// Whether the top panel's keys can read at the floor under text and leave the board in sight: where the window has the
    /// height above the board for them in as many rows as its width needs, or the width for them in two rows. A window
    /// small both ways has neither. The keys' words are taken to fill three to a row at their drawn size.
    /// </summary>
    public static bool KeysKeepToFloor
    {
        get
        {
            var rect = Logical(10, 0, 700, 218, LevelStack.Moved.Board);
            var drawn = 700 * Screen.CanvasSize.X / LogicalWidth * WordsRaised;
            var perRow = Math.Clamp((int)(KeyRows * rect.Width / drawn), 1, Keys);
            var rows = (Keys + perRow - 1) / perRow;
            var height = 2 * ToolSkin.Gui.Padding + (rows + 1) * (Gui.KeyHeight(ToolSkin.RowHeight) + ToolSkin.Gui.Spacing);
            return Screen.Size.Y / 2 - rect.Min.Y >= height || Widest(10) >= rect.Width * KeyRows / 2;
        }
    }

    /// <summary>How much the floor under text raises the keys' words.</summary>
    static float WordsRaised => MathF.Max(1, Label.SmallestPixels / Screen.PixelsPerUnit / WordSize);

    const int Keys = 9;

    /// <summary>The rows that the top panel's keys take where its width holds them at the floor under text.</summary>
    const int KeyRows = 3;

    static float Widest(float margin) => Screen.Size.X - 2 * margin * Screen.CanvasSize.X / LogicalWidth;

    static Rect Logical(float x, float y, float width, float height, float moved)
    {
        var scale = Screen.CanvasSize.X / LogicalWidth;
        var topLeft = new Vector2(x, -y) * scale + Screen.CanvasSize * new Vector2(-0.5f, 0.5f) + new Vector2(0, moved);
        var rect = new Rect(topLeft - new Vector2(0, height * scale), topLeft + new Vector2(width * scale, 0));

        var wider = MathF.Min(rect.Width * WordsRaised, Widest(x));
        var grow = MathF.Max(0, wider - rect.Width) / 2;
        return new(rect.Min - new Vector2(grow, 0), rect.Max + new Vector2(grow, 0));
    }
}
