/*
 * Rotates vectors by an angle in degrees: (1, 0) turned by 90 becomes about (0, 1), which is up.
 */
namespace Quenbry.Engine;

public static class VectorExtensions
{
    /// <summary>The vector turned anticlockwise.</summary>
    public static Vector2 Turned(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
