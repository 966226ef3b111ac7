namespace Quenbry.Engine;

public static class Noise
{
    // Gradient noise is flat on its lattice. Shifting the lattice lets callers sample at whole numbers.
    static readonly Vector2 LatticeShift = new(0.37f, 0.61f);

    /// <summary>Smooth, repeatable gradient noise from 0 to 1, with features about one unit across.</summary>
    public static float Perlin(float x, float y)
    {
        var point = new Vector2(x, y) + LatticeShift;
        int column = (int)MathF.Floor(point.X), row = (int)MathF.Floor(point.Y);
        float u = Fade(point.X - column), v = Fade(point.Y - row);
        var below = float.Lerp(Slope(column, row, point), Slope(column + 1, row, point), u);
        var above = float.Lerp(Slope(column, row + 1, point), Slope(column + 1, row + 1, point), u);
        return Math.Clamp(0.5f + float.Lerp(below, above, v) / MathF.Sqrt(2), 0, 1);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int column, int row, Vector2 point)
    {
        var hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        var (sin, cos) = MathF.SinCos((hash >> 16) * MathF.Tau / 0x10000);
        return cos * (point.X - column) + sin * (point.Y - row);
    }
}
