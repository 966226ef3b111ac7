namespace Quenbry.Engine;

/// <summary>An upright rectangle with y up: <see cref="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The upper and right edges lie outside, so that neighbours never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Inset(float amount) => new(Min + new Vector2(amount), Max - new Vector2(amount));

    /// <summary>The upright rectangle around this one after the transform.</summary>
    public Rect Transformed(Matrix3x2 m) => Around(
        Vector2.Transform(Center, m),
        Vector2.Abs(new Vector2(m.M11, m.M12) * Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * Height));
}
