namespace Quenbry.Theme;

/// <summary>Surfaces. Each is sized, stretched or filled by its user, or made <see cref="Around"/> its content.</summary>
public static class Panels
{
    public const float FrameWidth = 14, LipDepth = 14;

    const float Underlap = 6;

    public static Box Shaded(Tone tone, float radius) => new(tone.Light, radius) { BottomColor = tone.Base };

    /// <summary>Cream in a violet frame with a darker lip.</summary>
    public static SceneObject Cream(float radius = 44) => Framed(Shaded(Palette.Cream, radius - FrameWidth + 2), radius);

    public static SceneObject Cream(float width, float height, float radius = 44) => Cream(radius).Sized(width, height);

    /// <summary>The board's dark ground in the same frame.</summary>
    public static SceneObject Dark(float radius = 44) => Framed(new Box(Palette.Board, radius - FrameWidth + 2), radius);

    /// <summary>
    /// A cream panel with a caption across its top edge. Where a small window keeps the caption at its drawn size, it grows
    /// upwards from where its foot lies at the style's size, into the room above the panel rather than over what it holds.
    /// </summary>
    public static SceneObject Titled(string caption, float width, float height) =>
        Cream(width, height).Containing(Labels.Caption(caption).Kept().NoWiderThan(width - Space.Medium)
            .Pin(Anchor.Top, 0, -2 - TextStyles.Caption.Size * Label.LineHeight / 2).Pivoted(Anchor.Bottom));

    /// <summary>A hollow that groups things on cream.</summary>
    public static Box Well(float radius = 36) => new(Palette.Well, radius);

    /// <summary>A raised row or tile; cream unless a tone marks it out.</summary>
    public static SceneObject Card(Tone? tone = null, float radius = 32)
    {
        var colors = tone ?? Palette.Cream;
        return Group.Of(
            new Box(colors.Dark, radius).Stretch(0, 8, 0, -8),
            Shaded(colors, radius).Outlined(colors.Dark, 4).Stretch());
    }

    /// <summary>A see-through dark tray on a picture.</summary>
    public static Box Shade(float radius = 48) => new(Palette.Shade, radius);

    /// <summary>
    /// A solid violet tag for a caption on a picture, as the timer's and the boosters' are: a see-through one takes on the
    /// colour of whatever sky lies behind, and what is drawn there shows through it.
    /// </summary>
    public static Box Tag() => Pill(Palette.Frame);

    public static Box Pill(Tone tone) => Shaded(tone, Box.Round).Outlined(tone.Dark, 5);

    /// <summary>A red title ribbon with folded ends.</summary>
    public static SceneObject Ribbon(Label title, float width = 640) =>
        Group.Of(
            Art.Image("ui/ribbon_end").Pin(Anchor.TopLeft, -70, -30),
            Art.Image("ui/ribbon_end").Pin(Anchor.TopRight, -50, -30).Mirrored(),
            Shaded(Palette.Red, 34).Outlined(Palette.Red.Dark, 6).Stretch(),
            title.NoWiderThan(width - 2 * Space.Medium)).Sized(width, 136);

    /// <summary>Lays the surface behind content and takes that content's size, plus a margin.</summary>
    public static Column Around(this INode surface, INode content, float marginX = Space.Large, float marginY = Space.Large) =>
        Column.Of(Space.None, surface.Stretch(), content).Padded(marginX, marginY);

    // Each rim reaches a little under what lies on it, so that no seam shows.
    static SceneObject Framed(Box inside, float radius) =>
        Group.Of(
            new Box(Palette.Frame.Dark, radius) { RimWidth = LipDepth + Underlap }.Stretch(0, LipDepth, 0, -LipDepth),
            new Box(Palette.Frame.Light, radius) { BottomColor = Palette.Frame.Base, RimWidth = FrameWidth + Underlap }.Stretch(),
            inside.Stretch(FrameWidth));

    static Image Mirrored(this Image image)
    {
        image.Node.Scale = new(-1, 1);
        return image;
    }
}
