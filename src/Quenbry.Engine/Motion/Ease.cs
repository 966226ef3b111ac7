namespace Quenbry.Engine;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the eased progress, which starts at exactly 0 and ends at exactly 1.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Reversed(Ease.InSine, t),
        Ease.InOutSine => Mirrored(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.InOutQuad => Mirrored(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Reversed(Ease.InCubic, t),
        Ease.InOutCubic => Mirrored(Ease.InCubic, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Reversed(Ease.InBack, t),
        Ease.InOutBack => Mirrored(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    static float Reversed(Ease ease, float t) => 1 - ease.Evaluate(1 - t);

    static float Mirrored(Ease ease, float t) => t < 0.5f ? ease.Evaluate(2 * t) / 2 : 1 - ease.Evaluate(2 - 2 * t) / 2;

    // A fall and three rebounds, each a parabola a quarter as high as the one before.
    static float Bounce(float t)
    {
        var (apex, height) = t switch { < 1 => (0f, 1f), < 2 => (1.5f, 0.25f), < 2.5f => (2.25f, 0.0625f), _ => (2.625f, 0.015625f) };
        return 1 - height + (t - apex) * (t - apex);
    }
}
