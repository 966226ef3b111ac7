namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>
/// Keeps the level's name, which sits on the gear's right edge, clear of the goals' frame to its left. Where the floor
/// under text makes it wider than the gear and the gap before the frame, it moves right as far as the window leaves room,
/// and where that is not enough it rises above the row, up to the window's top edge. Where even that leaves it on the
/// frame, its words give up the size that they keep in a small window and fall back to the floor, until the window
/// changes.
/// </summary>
/// <param name="room">How far left of the gear's right edge the name may reach.</param>
/// <param name="gearDepth">How far below the row's top the gear begins: a name that text makes taller rises to keep above it.</param>
sealed class LevelNamePlace(SceneObject name, Label words, float room, float gearDepth) : Component, ILayout
{
    // On the line of the panels' titles.
    const float TitleLine = -2;

    // The least gap, in pixels, that it keeps from the window's right edge when it moves right, so that a small window
    // never shows it jammed against the side.
    const float EdgePixels = 4;

    readonly float kept = words.KeptPixels;
    Vector2 gaveUpIn;

    public void Arrange()
    {
        if (Screen.Size != gaveUpIn)
            words.KeptPixels = kept;

        var scale = Node.WorldScale.X;
        var corner = Node.WorldRect;
        var (width, height) = (name.Size.X, name.Size.Y);
        var over = width - (room - Space.Tiny);
        var y = MathF.Max(TitleLine, height / 2 - gearDepth + Space.Tiny / 2);
        if (over <= 0 || scale <= 0)
        {
            name.AnchoredPosition = new(0, y);
            return;
        }

        var edge = MathF.Max(Space.Tiny, EdgePixels / (scale * Screen.PixelsPerUnit));
        var right = MathF.Max(0, MathF.Min(over, (Screen.Size.X / 2 - corner.Max.X) / scale - edge));
        if (over - right > 0)
        {
            var clear = height / 2 + Space.Tiny / 2;
            var highest = (Screen.Size.Y / 2 - corner.Max.Y) / scale - height / 2;
            y = MathF.Max(y, MathF.Min(clear, highest));
            if (highest < clear - Space.Tiny && words.KeptPixels > 0)
                (words.KeptPixels, gaveUpIn) = (0, Screen.Size);
        }

        name.AnchoredPosition = new(right, y);
    }
}
