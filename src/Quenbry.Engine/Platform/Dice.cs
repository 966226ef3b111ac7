namespace Quenbry.Engine;

/// <summary>The shared generator, for whatever need not repeat with a level's seed. Main thread only.</summary>
public static class Dice
{
    static Random random = new();

    public static float Value => random.NextSingle();

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Turned(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => random = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
