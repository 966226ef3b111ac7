/*
 * Builds a key from two boxes, a cap over a lip that lies lower by the depth, and recolours both
 * as the button's state changes. Each update compares the tone and state with those last drawn,
 * and restyles only when they differ. Setting Tone therefore shows at the next update, not at
 * once.
 */
namespace Quenbry.Theme;

/// <summary>A glossy key on a darker lip. It lightens under the pointer, sinks when pressed and greys out when disabled.</summary>
public sealed class PushButton : Button
{
    readonly Box lip, cap;
    readonly float depth;
    (Tone Tone, ButtonState State) shown;

    public PushButton(Tone tone, float width, float height, float? radius = null)
    {
        Tone = tone;
        // A tenth of the height, at most 12: a key 60 high gets 6, one 136 high gets 12.
        depth = MathF.Min(12, height * 0.1f);
        var corner = radius ?? height * 0.36f;
        var gloss = new Box(Palette.Gloss, Box.Round).Band(1, height * 0.3f, MathF.Min(corner, height / 2) * 0.45f, -height * 0.08f);
        this.Sized(width, height).Containing(
            lip = new Box(tone.Dark, corner).Stretch(0, depth, 0, -depth),
            cap = new Box(tone.Light, corner).Stretch().Containing(gloss));
        // An object initializer sets Label only after this call, so the label's outline waits for
        // a later restyle.
        Restyle();
    }

    public Tone Tone { get; set; }

    /// <summary>What is put here sinks with the key.</summary>
    public SceneObject Face => cap.Node;

    public PushButton Showing(params IEnumerable<INode> content)
    {
        Face.Containing(content);
        return this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Restyle();
    }

    protected override void OnUpdate()
    {
        if (shown != (Tone, State))
            Restyle();
    }

    void Restyle()
    {
        shown = (Tone, State);
        var tone = Interactable ? Tone : Palette.Grey;
        var lightening = State == ButtonState.Hovered ? 0.2f : 0;
        lip.Color = tone.Dark;
        (cap.Color, cap.BottomColor) = (Color.Lerp(tone.Light, Palette.White, lightening), Color.Lerp(tone.Base, Palette.White, lightening));
        // A pressed cap drops by 0.8 of the depth, so with a depth of 12 it moves 9.6 and 2.4 of
        // the lip still shows.
        cap.Outlined(tone.Dark, 5).At(0, State == ButtonState.Pressed ? -depth * 0.8f : 0);
        if (Label is { Style.Outline: { } outline } && outline != tone.Dark)
            Label.Style = Label.Style with { Outline = tone.Dark };
    }
}
