namespace Com.Tarvosk.BlockPuzzle.Utils;

public static class MathUtils
{
    /// <summary>
    /// Picks by weight with exactly one draw. The roll includes both 0 and the sum, which gives the first item one
    /// extra chance; fixed seeds depend on that.
    /// </summary>
    public static T? GetRandomWeightedItem<T>(IReadOnlyList<T> container, Random rand, int index = 0) where T : IWeightedItem
    {
        // Weights come from downloaded files, so they may be negative or add up to more than an int holds.
        long total = 1;
        for (int i = 0; i < container.Count; i++)
            total += Math.Max(0, container[i].IndexedItemWeight(index));

        int roll = rand.Next(0, (int)Math.Min(total, int.MaxValue));
        long sum = 0;
        for (int i = 0; i < container.Count; i++)
        {
            sum += Math.Max(0, container[i].IndexedItemWeight(index));
            if (sum >= roll)
                return container[i];
        }

        Logger.Error($"Could not pick a weighted item, returning default value for [{typeof(T).FullName}].");
        return default;
    }

    public static float Clamp(float value, float min, float max) => MathF.Max(MathF.Min(value, max), min);

    public static float Lerp(float a, float b, float t) => (b - a) * t + a;
}
