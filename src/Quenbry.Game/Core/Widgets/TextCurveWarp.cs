namespace Com.Tarvosk.Utils.UI;

/// <summary>Bends the label on its own object along a curve, the further the more characters it has.</summary>
public sealed class TextCurveWarp(TextCurveWarp.WarpType warpType = TextCurveWarp.WarpType.Rotate, float curveScale = 1) : Component
{
    /// <summary><see cref="Skew"/> only lifts the characters; <see cref="Rotate"/> also leans them into the slope.</summary>
    public enum WarpType { Skew, Rotate }

    const float Step = 0.001f;
    const float SkewPerCharacter = 0.05f;

    Label? label;

    /// <summary>The lift from the text's left edge (0) to its right edge (1). An arch by default.</summary>
    public Curve Curve { get; init; } = new(new Keyframe(0, 0, OutTangent: 4), new Keyframe(0.5f, 1), new Keyframe(1, 0, InTangent: -4));

    protected override void OnEnable()
    {
        if (ComponentsHelper.CheckOrGetComponent(ref label, Node) is { } text)
        {
            text.Warp = middle => Pose(text, middle);
            return;
        }

        DebugHelpers.ComponentRequirement(this, DebugHelpers.Type.Warning, nameof(Label), disableComponent: true);
        Enabled = false;
    }

    protected override void OnDisable() => label?.Warp = null;

    GlyphPose Pose(Label text, Vector2 middle)
    {
        var (width, height) = (text.TextSize.X, curveScale * text.CharacterCount);
        var along = width > 0 ? middle.X / width + 0.5f : 0;
        var lift = Curve.Evaluate(along) * height;
        if (warpType == WarpType.Skew)
            return new GlyphPose(new Vector2(0, lift * SkewPerCharacter * text.CharacterCount), 0);

        var slope = MathF.Atan2(Curve.Evaluate(along + Step) * height - lift, width * Step);
        return new GlyphPose(new Vector2(0, lift), float.RadiansToDegrees(slope));
    }
}
