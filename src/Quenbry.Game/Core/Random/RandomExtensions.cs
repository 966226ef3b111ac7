namespace Com.Tarvosk.Utils.Random;

public static class RandomExtensions
{
    /// <summary>
    /// Draws one number for each candidate, in order, and answers the one with the smallest; the earliest wins a tie.
    /// With no candidate nothing is drawn.
    /// </summary>
    public static T? PickSmallestDraw<T>(this System.Random random, IEnumerable<T> candidates)
    {
        T? best = default;
        int smallest = int.MaxValue;
        foreach (var candidate in candidates)
        {
            int draw = random.Next();
            if (draw < smallest)
                (best, smallest) = (candidate, draw);
        }
        return best;
    }

    /// <summary>A value from <paramref name="low"/> up to, but never at, <paramref name="high"/>.</summary>
    internal static float Between(this System.Random random, float low, float high)
    {
        float value = (float)random.NextDouble() * (high - low) + low;
        // Narrowing to single precision can round up to the end itself.
        return low < high && value >= high ? MathF.BitDecrement(high) : value;
    }

    internal static Vector2 InsideCircle(this System.Random random)
    {
        Vector2 point;
        do
            point = new(random.Between(-1, 1), random.Between(-1, 1));
        while (point.LengthSquared() > 1);
        return point;
    }

    internal static Vector3 InsideSphere(this System.Random random)
    {
        Vector3 point;
        do
            point = new(random.Between(-1, 1), random.Between(-1, 1), random.Between(-1, 1));
        while (point.LengthSquared() > 1);
        return point;
    }
}
