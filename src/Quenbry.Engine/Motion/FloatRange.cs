namespace Quenbry.Engine;

/// <summary>A span to draw values from, written as <c>(0.4f, 0.7f)</c> or as one number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}
