namespace Quenbry.Engine;

public static class TweenExtensions
{
    public static Tween<Vector2> TweenScale(this INode target, float to, float seconds) => target.TweenScale(new Vector2(to), seconds);

    public static Tween<Vector2> TweenScale(this INode target, Vector2 to, float seconds) =>
        new(target, () => target.Node.Scale, value => target.Node.Scale = value, to, seconds, Vector2.Lerp);

    public static Tween From(this Tween<Vector2> tween, float both) => tween.From(new Vector2(both));

    public static Tween<Vector2> TweenAnchoredPosition(this INode target, Vector2 to, float seconds) =>
        new(target, () => target.Node.AnchoredPosition, value => target.Node.AnchoredPosition = value, to, seconds, Vector2.Lerp);

    /// <summary>Whole turns count: from 0, a target of 720 turns twice.</summary>
    public static Tween<float> TweenRotation(this INode target, float to, float seconds) =>
        new(target, () => target.Node.Rotation, value => target.Node.Rotation = value, to, seconds, float.Lerp);

    public static Tween<float> TweenOpacity(this INode target, float to, float seconds) =>
        new(target, () => target.Node.Opacity, value => target.Node.Opacity = Math.Clamp(value, 0, 1), to, seconds, float.Lerp);

    /// <summary>One parabola that rises <paramref name="height"/> above the straight way.</summary>
    public static Tween<Vector2> TweenWorldJump(this INode target, Vector2 to, float height, float seconds) =>
        Travel(target, to, seconds, (start, end, t) => Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * t * (1 - t)));

    /// <summary>A cubic Bézier curve from where the object is, by way of two control points.</summary>
    public static Tween<Vector2> TweenWorldBezier(this INode target, Vector2 control1, Vector2 control2, Vector2 to, float seconds) =>
        Travel(target, to, seconds, (start, end, t) =>
        {
            var u = 1 - t;
            return u * u * u * start + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * end;
        });

    /// <summary>Swells by a share of the present scale (0.2 is a fifth) and settles back.</summary>
    public static Tween PunchScale(this INode target, float amount, float seconds) =>
        Wobble(target, seconds, t => new Vector2(amount * MathF.Sin(MathF.PI * Ease.OutQuad.Evaluate(t))));

    /// <summary>Squashes and stretches by up to a share of the present scale, dying away.</summary>
    public static Tween ShakeScale(this INode target, float seconds, float strength, int vibrations) =>
        Wobble(target, seconds, t =>
        {
            var angle = MathF.PI * vibrations * t;
            return strength * (1 - t) * new Vector2(MathF.Sin(angle), MathF.Sin(angle * 0.8f));
        });

    /// <summary>Ends the tweens and sequences that the object owns, but not its parts in the sequences of others.</summary>
    public static void KillTweens(this INode target, bool complete = false) => Tweens.Kill<Tween>(target.Node, complete);

    static Tween<Vector2> Travel(INode target, Vector2 to, float seconds, Func<Vector2, Vector2, float, Vector2> way) =>
        new(target, () => target.Node.WorldPosition, value => target.Node.WorldPosition = value, to, seconds, way);

    static Tween Wobble(INode target, float seconds, Func<float, Vector2> swelling)
    {
        // One that began in the middle of another would take a swollen scale for the resting one.
        Tweens.Kill<ScaleWobble>(target.Node, complete: true);
        return new ScaleWobble(target.Node, seconds, swelling).Eased(Ease.Linear);
    }

    sealed class ScaleWobble(SceneObject node, float seconds, Func<float, Vector2> swelling) : Tween<Vector2>(
        node, () => node.Scale, value => node.Scale = value, default, seconds,
        (rest, _, t) => t < 1 ? rest * (Vector2.One + swelling(t)) : rest);
}
