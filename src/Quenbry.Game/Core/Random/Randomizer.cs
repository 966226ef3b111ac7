/*
 * Serves unseeded random values from one shared runtime generator, shaped by the same extension
 * methods as PRNG, so drawing here leaves the seeded streams untouched.
 */
namespace Com.Tarvosk.Utils.Random;

/// <summary>Random values that never need to repeat.</summary>
public static class Randomizer
{
    static readonly System.Random rand = new();

    public static float Value => (float)rand.NextDouble();

    public static Vector2 InsideUnitCircle => rand.InsideCircle();

    public static Vector3 PrngInsideUnitSphere => rand.InsideSphere();

    public static int Range(int low, int high) => rand.Next(low, high);

    public static float Range(float low, float high) => rand.Between(low, high);
}
