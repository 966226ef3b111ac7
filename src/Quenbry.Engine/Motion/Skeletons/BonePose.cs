namespace Quenbry.Engine;

/// <summary>How far a bone is from where its picture draws it: in the picture's units, y down, degrees clockwise.</summary>
public record struct BonePose(Vector2 Offset, float Rotation, Vector2 Scale, float Opacity)
{
    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        float.Lerp(from.Rotation, to.Rotation, t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Opacity, to.Opacity, t));

    internal readonly Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
        * Matrix3x2.CreateTranslation(Offset);
}
