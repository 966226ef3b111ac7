namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

public sealed partial class ShapeDropTable
{
    /// <summary>Gives one colour to every standard block of the shape, also to those under a marker.</summary>
    public void ApplyRandomColor(Shape shape)
    {
        if (MathUtils.GetRandomWeightedItem(allWeightedBlockColors, rand) is not { } colour)
            return;

        foreach (var standard in shape.Blocks.SelectMany(block => block.ThisAndChildren()).OfType<Standard>())
            standard.BlockColor = colour.Item;
    }

    public void ApplyCoinToAll(Shape shape) =>
        shape.Blocks.ApplyToArray(block => block is Empty ? block : new StarBlock(StarType.Coin, block));

    /// <summary>Marks the shape by one of its row's patterns, and answers how many markers it then holds.</summary>
    /// <param name="targetStarCount">The pattern closest to this count is used; from 0 down, a random one.</param>
    public int ApplyStarPattern(Shape shape, StarType[] neededStarTypes, int targetStarCount)
    {
        if (shape.ShapeVO is not { } row)
            return 0;

        var pattern = targetStarCount > 0
            ? row.FindClosestStarPattern(targetStarCount)
            : MathUtils.GetRandomWeightedItem(row.CachedWeightedStarPattern(), rand)?.Item;
        if (pattern is null)
            return 0;

        foreach (var (mark, r, c) in pattern.ApplyRotation(shape.Rotation).DataWithPosition)
        {
            if (mark is Empty || MathUtils.GetRandomWeightedItem(allWeightedStarTypes, rand) is not { Item: var type })
                continue;

            bool isWanted = !dropSettings.OnlyDropRequiredStarBlocks || neededStarTypes.Contains(type);
            if (isWanted && shape.Blocks[r, c] is not Empty)
                shape.Blocks[r, c] = new StarBlock(type, shape.Blocks[r, c]);
        }
        return shape.Blocks.Count(block => block is StarBlock);
    }

    void ApplyBlockModifiers(State state, List<Shape> shelf)
    {
        if (state.Settings.LevelType == LevelType.Default)
        {
            if (!dropSettings.DisableStarBlocksDrops)
                ApplyStarsAndColors(state, shelf);
            return;
        }

        foreach (var shape in shelf)
        {
            if (state.Settings.LevelType == LevelType.CollectCoinBlocks)
                ApplyCoinToAll(shape);
            ApplyRandomColor(shape);
        }
    }

    void ApplyStarsAndColors(State state, List<Shape> shelf)
    {
        int remaining = ExpectedStars(state, shelf.Count) - state.Stars - state.Board.Blocks.Count(block => block is StarBlock);
        var needed = state.ActiveStarGoals;
        for (int i = 0; i < shelf.Count; i++)
        {
            remaining -= ApplyStarPattern(shelf[i], needed, remaining / (shelf.Count - i));
            ApplyRandomColor(shelf[i]);
        }
    }

    /// <summary>How many stars should have been dealt once this shelf is played, for the goal to come within reach in time.</summary>
    int ExpectedStars(State state, int shelfSize)
    {
        int movesToDealIn = state.Settings.TotalMoves - config.RequiredGoalExtraBlocks;
        if (movesToDealIn == 0)
            return 0;

        float required = state.Settings.Goals.Find(goal => goal.Key == nameof(StarType.Star))?.Required ?? 0;
        int budget = (int)(required * config.RequiredGoalMultiplier);
        return (int)MathUtils.Lerp(0, budget, (float)(shelfSize + state.MovesUsed) / movesToDealIn);
    }
}
