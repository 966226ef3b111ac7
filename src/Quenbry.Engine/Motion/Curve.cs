namespace Quenbry.Engine;

/// <summary>A point of a <see cref="Curve"/>. Tangents are slopes, in value per unit of time.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth function through keys given in order of time, constant before the first and after the last.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    /// <summary>A curve that is level at each point, so that it never overshoots any of them.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Keyframe(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    static float Between(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1 - t) * ((1 - t) * from.OutTangent - t * to.InTangent);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * bend;
    }
}
