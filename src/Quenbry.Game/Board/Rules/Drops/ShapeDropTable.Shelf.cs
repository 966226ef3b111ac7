namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

public sealed partial class ShapeDropTable
{
    const long SlowSearchMilliseconds = 100;

    /// <summary>The most shapes of one shelf that the fair-shape search chooses.</summary>
    public int NumberOfBestShapesToGenerate => 2;

    bool AllowsGameEndingShape => shapesPulled > config.GuaranteedNonGameEndingBlocks;

    /// <summary>
    /// Builds a shelf on a worker and calls back there, always with a full one. Until then the worker owns
    /// <paramref name="state"/>, which should be a copy, and this table's generator.
    /// </summary>
    public void GenerateNewShelf(State state, int size, Action<List<Shape>> generatedShelfCallback)
    {
        // Taken here, so that the queue stays on one thread. A shape carries one power; the rest wait for the next shelf.
        List<PowerBlock> powerUps = [];
        while (powerUps.Count < size && queuedPowerUps.TryDequeue(out var powerUp))
            powerUps.Add(powerUp);

        Workers.Run(() =>
        {
            var shelf = BuildShelf(state, size);
            foreach (var (shape, powerUp) in shelf.Zip(powerUps))
                shape.ApplyPowerUp(powerUp);
            generatedShelfCallback(shelf);
        });
    }

    /// <summary>Scripted shapes first, then searched ones, then weighted ones.</summary>
    internal List<Shape> BuildShelf(State state, int size)
    {
        List<Shape> shelf = new(size);
        try
        {
            while (shelf.Count < size && CheckForSeededShape(shelf.Count, out var seeded))
                shelf.Add(seeded);

            AddSearchedShapes(state, shelf, Math.Min(size, NumberOfBestShapesToGenerate) - shelf.Count);

            for (; shelf.Count < size; shapesPulled++)
                shelf.Add(GenerateRandomShape(shelf.Count, state, AllowsGameEndingShape) ?? SingleBlock(shelf.Count));

            ApplyBlockModifiers(state, shelf);
        }
        catch (Exception failure)
        {
            // Without a shelf the level could neither go on nor end.
            Logger.Log(failure);
            while (shelf.Count < size)
                shelf.Add(SingleBlock(shelf.Count));
        }
        return shelf;
    }

    static Shape SingleBlock(int index) => new(index, new Array2D<Block>(1, 1, new Standard(BlockColor.Blue)), Rotation.None, null);

    void AddSearchedShapes(State state, List<Shape> shelf, int count)
    {
        if (count <= 0)
            return;

        Shape[] found = [];
        ProfilingUtils.Measure(
            "FindBestShape::Run(",
            () => found = FindBestShape.Run(state, count, shelf.Count, allowDuplicates: true, AllowsGameEndingShape),
            Logger.Registered,
            ProfilingUtils.WarnIfLonger(SlowSearchMilliseconds, LogLevel.Debug));
        shelf.AddRange(found);
        shapesPulled += found.Length;
    }
}
