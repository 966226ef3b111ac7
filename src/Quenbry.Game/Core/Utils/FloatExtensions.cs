/*
 * Offers a random float from Dice and a comparison whose tolerance grows with the larger operand.
 */
namespace Com.Tarvosk.Utils.Extensions;

public static class FloatExtensions
{
    public static float RandomRange(float min, float max) => Dice.Range(min, max);

    /// <summary>Equal but for rounding.</summary>
    public static bool Approximately(this float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);
}
