namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>The shapes on offer, one to a slot. A free slot holds <see cref="Shape.Empty"/>.</summary>
public sealed class Shelf
{
    readonly Shape[] shapes;

    public Shelf(int shelfSize) => shapes = [.. Enumerable.Repeat(Shape.Empty, shelfSize)];

    /// <summary>The copy has slots of its own but shares the shapes.</summary>
    public Shelf(Shelf copy) => shapes = [.. copy.shapes];

    public int Length => shapes.Length;

    public bool IsEmpty => Array.TrueForAll(shapes, static shape => shape == Shape.Empty);

    public bool CanPlacePowerUp => StandardShapes.Any();

    public IEnumerable<Shape> Shapes => shapes.Where(shape => shape != Shape.Empty);

    public IEnumerable<(Shape shape, int index)> ShapesWithIndex =>
        shapes.Select((shape, index) => (shape, index)).Where(slot => slot.shape != Shape.Empty);

    IEnumerable<Shape> StandardShapes => Shapes.Where(shape => !shape.HasPowerBlocks);

    public Shape GetShape(int slot) => shapes[slot];

    public void AddShape(int slot, Shape shape) => shapes[slot] = shape;

    public void RemoveShape(int slot) => shapes[slot] = Shape.Empty;

    /// <summary>A shape without power blocks. Draws once for each candidate, so that a seeded run repeats.</summary>
    public Shape? SelectRandomStandardShape(Random random) => random.PickSmallestDraw(StandardShapes);
}
