namespace Quenbry.Engine;

/// <summary>The scene object behind one call of a <see cref="Gui"/> pass.</summary>
interface IGuiControl : INode
{
    /// <summary>Takes this width, and answers the height that it then has.</summary>
    float Resize(float width);
}

sealed class GuiLabel(TextStyle style) : IGuiControl
{
    readonly Label label = new Label("", style).Literal();
    float wrapWidth;

    public SceneObject Node => label.Node;

    public string Text
    {
        set => label.Text = value;
    }

    public float Resize(float width)
    {
        if (width != wrapWidth)
            label.Wrapped(wrapWidth = width);
        return label.TextSize.Y;
    }
}

sealed class GuiImage(INode picture) : IGuiControl
{
    public SceneObject Node => picture.Node;

    public float Resize(float width) => Node.Size.Y;
}

class GuiButton : IGuiControl
{
    const float LabelMargin = 12;

    readonly Button button;
    readonly float height;
    long clickedInFrame = -1;

    readonly KeyWords? words;

    /// <param name="answersEveryTap">For a key that steps or flips what it shows, whose every tap is meant; any other rests a moment after a click.</param>
    public GuiButton(Button button, float height, INode? picture = null, KeyWords? words = null, bool answersEveryTap = false)
    {
        (this.button, this.height, this.words) = (button, height, words);
        if (answersEveryTap)
            button.RestSeconds = 0;
        button.Clicked += () => clickedInFrame = Time.Frame;
        button.Label?.Literal();

        // Beside the caption, so that it moves with it when the button is pressed.
        if (picture is not null)
            (button.Label?.Node.Parent ?? Node).Add(picture);
    }

    public SceneObject Node => button.Node;

    public bool WasClicked => clickedInFrame == Time.Frame;

    public string Text
    {
        set => button.Label?.Text = value;
    }

    public float Resize(float width)
    {
        var keyHeight = KeepsToFloor ? Gui.KeyHeight(height) : height;
        if (Node.Size != new Vector2(width, keyHeight))
        {
            Node.Sized(width, keyHeight);
            button.Label?.NoWiderThan(width - 2 * LabelMargin);
        }

        if (words is not null && button.Label is { LineLength: > 0 } label)
        {
            words.Offer((width - 2 * LabelMargin) / label.LineLength / label.Style.Size);
            // Never taller than the key.
            label.LargestSize = MathF.Min(words.Scale * label.Style.Size, keyHeight / TextLayout.LineHeight);
        }
        return keyHeight;
    }

    /// <summary>Whether the key is as tall as the floor under text needs its words, as in a row that wraps.</summary>
    public bool KeepsToFloor { get; set; }

    /// <summary>The width that the key needs for its words on one line at the floor under text; none for a key of no words.</summary>
    public float WidthAtFloor => button.Label is { LineLength: > 0 } label
        ? label.LineLength * MathF.Max(label.Style.Size, Label.SmallestPixels / Screen.PixelsPerUnit) + 2 * LabelMargin
        : 0;
}

/// <summary>
/// How large the words on the keys of an area may be against their styles' sizes: as large as all of them fitted their keys
/// in the last pass, so that a key's words are never smaller than a neighbour's only because they are longer.
/// </summary>
sealed class KeyWords
{
    float next = float.PositiveInfinity;

    public float Scale { get; private set; } = float.PositiveInfinity;

    public void Offer(float scale) => next = MathF.Min(next, scale);

    public void EndPass() => (Scale, next) = (next, float.PositiveInfinity);
}

sealed class GuiToggle : GuiButton
{
    readonly SceneObject mark;

    public GuiToggle(GuiSkin skin) : base(new Button().Named("Toggle"), skin.RowHeight, answersEveryTap: true) =>
        Node.Containing(skin.CheckBox().Stretch(), mark = skin.CheckMark().Node);

    public bool IsOn
    {
        get => mark.Active;
        set => mark.Active = value;
    }
}
