namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>
/// Lays the level's four parts down the window, one under another. In a window taller than the canvas, the height beyond the canvas goes first to the parts that are played
/// on: to a board with more rows than columns, which the height holds back, and to the shelf. Then the gaps between the
/// goals, the board, the shelf and the boosters even out and widen, but only to a modest width, so that the screen still
/// reads as one piece; what is left over lies above the goals and below the boosters in equal parts, where the backdrop shows.
/// In a window of the canvas's shape or a wider one, everything stays where the canvas puts it.
/// </summary>
/// <param name="boosters">The band that is placed; <paramref name="boosterRow"/>, the buttons inside it, is what its height counts.</param>
/// <param name="level">While its editor is open, the editor's top panel stands in for the goals and the moves, which are then hidden.</param>
public sealed class LevelStack(SceneObject overhead, GameGrid board, ShelfComponent shelf, SceneObject boosters, SceneObject boosterRow, GameController level)
    : Component, ILayout
{
    /// <summary>The widest that a gap between two parts grows to.</summary>
    public const float WIDEST_GAP = 100;

    /// <summary>
    /// How much of the height beyond the canvas it takes for the boosters to grow to their widest, the board's width: they
    /// grow with the window, so that a window a little taller than the canvas shows them almost as on the canvas.
    /// </summary>
    const float BoostersGrowIn = 600;

    // The parts' middles on the canvas, from the top, as the editor's panels meet them.
    const float OverheadY = 781, BoardY = 124, ShelfY = -586, BoostersY = -842;

    /// <summary>
    /// How much narrower the gaps under the goals, the board and the shelf are while the editor is closed than the canvas's
    /// places make them, so that the boosters' discs keep a margin under them like the one above the goals, and the level
    /// does not look pushed down in a window that shows the canvas's whole height. The editor's panels fill that height.
    /// </summary>
    static ReadOnlySpan<float> Lifts => [10, 10, 4];

    /// <summary>
    /// How far above their places on the canvas the tops of the board and of the shelf of the level on screen lie, so that
    /// the editor's panels can keep to them.
    /// </summary>
    public static (float Board, float Shelf) Moved { get; private set; }

    public void Arrange()
    {
        overhead.Active = !level.Editing.IsOpen;
        var extra = MathF.Max(0, Screen.Size.Y - Screen.CanvasSize.Y);
        var boardGrowth = MathF.Min(extra, board.UsefulGrowth);
        // A tall window is narrow for its height, so it shows the canvas small; the boosters' row is narrower than the board,
        // and spreading it to the board's width raises its discs and its words, which are the smallest that the level shows.
        // The outer discs' tags reach beyond the discs into half a gap at each end.
        var row = boosterRow.Size;
        var widest = MathF.Max(0, GameGrid.ROOM / (row.X + NumberedPowerUpButton.ROW_GAP) - 1) * row.Y;
        var boostersGrowth = MathF.Min(extra - boardGrowth, widest * MathF.Min(1, extra / BoostersGrowIn));
        boosters.Scale = new(1 + boostersGrowth / MathF.Max(row.Y, 1));
        var shelfGrowth = MathF.Min(extra - boardGrowth - boostersGrowth, ShelfComponent.MOST_GROWTH);
        var heights = (Overhead: overhead.Size.Y, Board: GameGrid.ROOM + boardGrowth, Shelf: ShelfComponent.HEIGHT + shelfGrowth,
            Boosters: row.Y + boostersGrowth);

        Span<float> gaps =
        [
            OverheadY - heights.Overhead / 2 - (BoardY + GameGrid.ROOM / 2),
            BoardY - GameGrid.ROOM / 2 - (ShelfY + ShelfComponent.HEIGHT / 2),
            ShelfY - ShelfComponent.HEIGHT / 2 - (BoostersY + row.Y / 2),
        ];
        for (var i = 0; i < gaps.Length && !level.Editing.IsOpen; i++)
            gaps[i] -= Lifts[i];
        var room = extra - boardGrowth - shelfGrowth - boostersGrowth;
        var margin = (room - Widen(gaps, room)) / 2;

        var top = Screen.Size.Y / 2 - (Screen.CanvasSize.Y / 2 - OverheadY - heights.Overhead / 2) - margin;
        top = Place(overhead, top, heights.Overhead) - gaps[0];
        Resize(board.Node, new(GameGrid.ROOM, heights.Board));
        var boardTop = top;
        top = Place(board.Node, top, heights.Board) - gaps[1];
        Resize(shelf.Node, new(shelf.Node.Size.X, heights.Shelf));
        Moved = (boardTop - (BoardY + GameGrid.ROOM / 2), top - (ShelfY + ShelfComponent.HEIGHT / 2));
        top = Place(shelf.Node, top, heights.Shelf) - gaps[2];
        Place(boosters, top, heights.Boosters);
    }

    /// <summary>Lays the part out again at once when its size changes, as it was laid out before this in the frame.</summary>
    static void Resize(SceneObject part, Vector2 size)
    {
        if (part.Size == size)
            return;

        part.Size = size;
        part.ApplyLayout();
    }

    /// <summary>Puts the part's top edge at <paramref name="top"/> and answers where its bottom edge lies.</summary>
    static float Place(SceneObject part, float top, float height)
    {
        part.AnchoredPosition = new(part.AnchoredPosition.X, top - height / 2);
        return top - height;
    }

    /// <summary>Raises the narrowest gaps to one level, spending up to <paramref name="room"/> but no gap past <see cref="WIDEST_GAP"/>, and answers what it spent.</summary>
    static float Widen(Span<float> gaps, float room)
    {
        Span<float> sorted = stackalloc float[gaps.Length];
        gaps.CopyTo(sorted);
        sorted.Sort();

        // The level that the room raises the k narrowest gaps to, for the first k that it leaves below the next gap.
        var (level, sum) = (0f, 0f);
        for (var k = 1; k <= sorted.Length; k++)
        {
            sum += sorted[k - 1];
            level = (room + sum) / k;
            if (k == sorted.Length || level <= sorted[k])
                break;
        }

        level = MathF.Min(level, WIDEST_GAP);
        var spent = 0f;
        for (var i = 0; i < gaps.Length; i++)
        {
            var raise = MathF.Max(0, level - gaps[i]);
            (gaps[i], spent) = (gaps[i] + raise, spent + raise);
        }

        return spent;
    }
}
