/*
 * Builds a prop from two copies of one picture, a pale silhouette behind and the full image in
 * front, and gives it its idle motion and its celebration. Both copies start hidden. The
 * animator's IsOn flag shows or hides the image, while RefreshOutline switches the silhouette
 * separately. ChangeAppearThreshold puts the appear shader on the image and drives its threshold.
 */
namespace Com.Tarvosk.Locations;

public enum PropMotion { Still, Floats, Sways }

public sealed partial class PropComponent
{
    // Reveals the picture from the ground up, behind a wavy band of light.
    const string AppearShader = """
        uniform shader image;
        uniform float2 size;
        uniform float _AppearThreshold;

        half4 main(float2 point) {
            float height = 1 - point.y / size.y + 0.025 * sin(point.x * 0.045);
            float depth = _AppearThreshold * 1.35 - 0.05 - height;
            half4 color = image.eval(point);
            color.rgb = mix(half3(1, 0.97, 0.75) * color.a, color.rgb, smoothstep(0.02, 0.25, depth));
            return color * smoothstep(0, 0.02, depth);
        }
        """;

    /// <summary>
    /// Writes the picture's alpha into all four channels, which in premultiplied colour is white
    /// with the picture's own transparency.
    /// </summary>
    const string SilhouetteShader = """
        uniform shader image;

        half4 main(float2 point) { return half4(image.eval(point).a); }
        """;

    readonly Image targetImage, outline;
    readonly Animator animator;
    readonly PropMotion motion;

    public PropComponent(string propId, Sprite picture, PropMotion motion)
    {
        (this.propId, this.motion) = (propId, motion);
        this.Named(propId).Sized(picture.Size).Containing(
            outline = new Image(picture) { Material = new Material(SilhouetteShader) }.Stretch().Hidden(),
            targetImage = new Image(picture).Pivoted(Anchor.Bottom).Stretch().Hidden());
        this.With(animator = new Animator().OnBool(IsOn, isOn =>
        {
            targetImage.SetActive(isOn);
            return null;
        }));
    }

    /// <summary>
    /// Pulses between 0.3 and 0.65 without end, whether or not the outline is showing at the time.
    /// </summary>
    protected override void OnComponentReady() => outline.TweenOpacity(0.65f, 0.8f).From(0.3f).Eased(Ease.InOutSine).Looped(yoyo: true);

    protected override void OnUpdate()
    {
        // Its place sets the phase, so that no two props move in step.
        var time = Time.Elapsed + Node.AnchoredPosition.X;
        // Floating props tilt as well as swaying ones, by at most 1 either way. The image is
        // pivoted at its bottom, so its foot stays put.
        if (motion != PropMotion.Still)
            targetImage.Rotated(MathF.Sin(time * 1.1f));
        // Moves the image inside the prop and not the prop itself, whose own position feeds the
        // phase above.
        if (motion == PropMotion.Floats)
            targetImage.Node.AnchoredPosition = new(0, 7 * MathF.Sin(time * 1.5f));
    }

    void Celebrate()
    {
        AudioUtils.PlayClip(AudioManifest.Build);
        // Starts wide and low, 1.12 by 0.7, and springs up to full size from the bottom pivot.
        targetImage.TweenScale(Vector2.One, 0.9f).From(new Vector2(1.12f, 0.7f)).Eased(Ease.OutBack);
        Node.Add(LobbyEffects.Dust(Node.Size.X).CenteredOn(Anchor.Bottom, 0, Space.Large));
        Node.Add(LobbyEffects.Twinkles(Node.Size, seconds: 1));
        Node.Add(LobbyEffects.StarBurst(delay: 0.6f));
    }
}
