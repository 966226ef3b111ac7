namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Sims;

/// <summary>
/// The fair-shape search: tries every shape at every position, and picks at random among those that would serve the
/// player best. It takes well under a frame, so it stays on the one worker that builds the shelf.
/// </summary>
public static class FindBestShape
{
    // The first shape should clear lines and sit snugly; the second should above all leave no small holes.
    static readonly Settings[] ShelfSettings =
    [
        Settings.FromIntWeights(lineClear: 3, gap: 2, adjacent: 3, emptyBoard: 1, randomlySelectFromHighestRange: 0.03f),
        Settings.FromIntWeights(lineClear: 1, gap: 5, adjacent: 2, emptyBoard: 0, randomlySelectFromHighestRange: 0.01f),
    ];

    static readonly Settings EvenSettings = Settings.FromIntWeights(lineClear: 1, gap: 1, adjacent: 1, emptyBoard: 1, randomlySelectFromHighestRange: 0.01f);
    static readonly Settings HintSettings = Settings.FromIntWeights(lineClear: 2, gap: 2, adjacent: 1, emptyBoard: 1, randomlySelectFromHighestRange: 0);

    /// <summary>
    /// Up to two shelf shapes with their hints, the second chosen for the board as the first would leave it.
    /// When no candidate fits, there are fewer than asked for.
    /// </summary>
    /// <param name="allowUnplaceable">When false, a row is left out as soon as one of its rotations fits nowhere.</param>
    public static Shape[] Run(State state, int shapesToGet, int startingIndex, bool allowDuplicates, bool allowUnplaceable)
    {
        var board = new SimpleBoard(state.Board);
        var templates = state.ShapeDropTable.AllShapes();
        HashSet<string> filteredOutShapes = allowUnplaceable ? [] : [.. templates.Where(shape => !board.CanPlaceShape(new(shape))).Select(shape => shape.Name)];
        return Deal(state, ShelfSettings.Take(shapesToGet), startingIndex, allowDuplicates, filteredOutShapes);
    }

    /// <summary>Any number of shapes, all chosen with the same settings.</summary>
    public static Shape[] Run(State state, int shapesToGet, Settings settings) =>
        Deal(state, Enumerable.Repeat(settings, shapesToGet), startingIndex: 0, allowDuplicates: true, filteredOutShapes: []);

    /// <summary>The template, not a copy, that does best when all terms weigh the same.</summary>
    public static Shape? Run(State state, Random random) => InternalRun(new(state.Board), state.ShapeDropTable.AllShapes(), EvenSettings, random)?.Shape;

    /// <summary>The best placement of one shape, or nothing when it fits nowhere.</summary>
    public static Hint? GenerateHint(State state, Shape shape, Random random) =>
        InternalRun(new(state.Board), [shape], HintSettings, random) is { } best ? new(shape.Index, best.Row, best.Column) : null;

    /// <summary>Each row competes with its best rotation only. Equal scores keep the order of the candidates.</summary>
    public static Placement? InternalRun(SimpleBoard board, IEnumerable<Shape> shapesToCheck, Settings settings, Random random)
    {
        var ranked = shapesToCheck
            .Select(new PlacementScorer(board, settings).GetShapeByHighScore)
            .OfType<Placement>()
            .GroupBy(placement => placement.Shape.Name, (_, rotations) => rotations.Aggregate((best, next) => next.Score > best.Score ? next : best))
            .OrderByDescending(placement => placement.Score)
            .ToList();
        return random.PickSmallestDraw(ranked.TakeWhile(placement => placement.Score >= ranked[0].Score - settings.RandomlySelectFromHighestRange));
    }

    static Shape[] Deal(State state, IEnumerable<Settings> settingsByShape, int startingIndex, bool allowDuplicates, HashSet<string> filteredOutShapes)
    {
        var board = new SimpleBoard(state.Board);
        List<Shape> shapes = [];
        foreach (var settings in settingsByShape)
        {
            var candidates = state.ShapeDropTable.AllShapes().Where(shape => !filteredOutShapes.Contains(shape.Name));
            if (InternalRun(board, candidates, settings, state.Random) is not { } best)
                break;

            board.InsertShape(new(best.Shape), best.Row, best.Column);
            board.RemoveFilledRowsAndColumns();

            int slot = startingIndex + shapes.Count;
            shapes.Add(new(slot, best.Shape, new Hint(slot, best.Row, best.Column)));
            if (!allowDuplicates)
                filteredOutShapes.Add(best.Shape.Name);
        }
        return [.. shapes];
    }

    public sealed record Placement(Shape Shape, int Row, int Column, float Score);

    /// <param name="RandomlySelectFromHighestRange">How far below the best score a shape may lie and still be chosen.</param>
    public readonly record struct Settings(
        float LineClearWeight, float GapWeight, float AdjecentWeight, float EmptyBoardWeight, float RandomlySelectFromHighestRange)
    {
        public static Settings FromIntWeights(int lineClear, int gap, int adjacent, int emptyBoard, float randomlySelectFromHighestRange)
        {
            float sum = lineClear + gap + adjacent + emptyBoard;
            return new(lineClear / sum, gap / sum, adjacent / sum, emptyBoard / sum, randomlySelectFromHighestRange);
        }

        public float Normalize(float lineClear, float gap, float adjacent, float empty) =>
            (LineClearWeight * lineClear + GapWeight * gap + AdjecentWeight * adjacent + EmptyBoardWeight * empty) * 0.25f;
    }
}
