/*
 * Gathers text styles and button factories for the tools, and hands a choice of them to the GUI
 * through one GuiSkin. The styles vary those of TextStyles, and the buttons are the game's
 * PushButton at the height of a row. Static fields are set in the order they are written, so a
 * field that reads another of this class must stay below it.
 */
namespace Quenbry.Theme;

/// <summary>The look of the level editor and the debug console: the game's own, set closer.</summary>
public static class ToolSkin
{
    public const float RowHeight = 60;

    public static readonly TextStyle Text = TextStyles.Body with { Size = 34, Align = TextAlign.Left };
    public static readonly TextStyle Heading = TextStyles.Strong with { Size = 36, Align = TextAlign.Left };
    /// <summary>
    /// Copies Heading as it is at this moment, and Caption copies Value in turn, so moving either
    /// above its source would copy an unset style.
    /// </summary>
    public static readonly TextStyle Value = Heading with { Align = TextAlign.Center };
    public static readonly TextStyle Caption = Value with { Size = 32 };
    public static readonly TextStyle Hint = Text with { Size = 32, Color = Palette.Muted };
    public static readonly TextStyle Good = Heading with { Color = Palette.Green.Dark };
    public static readonly TextStyle Bad = Heading with { Color = Palette.Red.Base };
    public static readonly TextStyle Error = Text with { Color = Palette.Red.Dark };

    /// <summary>
    /// A factory rather than a button, so each call builds a new key with its own label and state.
    /// </summary>
    public static readonly Func<Button> Secondary = () => Key(Palette.Blue);
    public static readonly Func<Button> Primary = () => Key(Palette.Green);
    public static readonly Func<Button> Danger = () => Key(Palette.Red);
    public static readonly Func<Button> Selected = () => Key(Palette.Orange);

    /// <summary>A pale key for a picture to stand on.</summary>
    public static readonly Func<Button> Tile = () => Key(Palette.Cream);
    public static readonly Func<Button> SelectedTile = () => Key(Palette.Yellow);

    /// <summary>A key for one sign, such as a plus, which at a caption's size would be a speck.</summary>
    public static readonly Func<Button> Sign = () => Key(Palette.Blue, textSize: 56, lift: 5);

    /// <summary>
    /// Takes Secondary, Selected and Text by value here, so it must stay below them; CheckBox and
    /// TextField both draw their ground with Field.
    /// </summary>
    public static readonly GuiSkin Gui = new()
    {
        Area = () => Panels.Cream(),
        Button = Secondary,
        SelectedButton = Selected,
        CheckBox = Field,
        CheckMark = () => Art.Image("icons/check", RowHeight * 0.8f),
        TextField = Field,
        ScrollTrack = () => Panels.Well(Box.Round),
        ScrollThumb = () => Panels.Shaded(Palette.Frame, Box.Round),
        Text = Text,
        RowHeight = RowHeight,
        Spacing = Space.Small,
        Padding = 30,
    };

    /// <summary>A line of the log, on the dark ground.</summary>
    public static TextStyle LogLine(LogKind kind) => Hint with
    {
        Color = kind switch
        {
            LogKind.Info => Palette.Grey.Light,
            LogKind.Warning => Palette.Yellow.Base,
            _ => Palette.Red.Light,
        },
    };

    /// <summary>
    /// OnButton alone would give text of 30, half the row's 60, so the size is set over it while
    /// the font and outline stay. The label is both shown on the face and set as Label, which lets
    /// the key recolour the outline when it greys out.
    /// </summary>
    static PushButton Key(Tone tone, float textSize = 32, float lift = 0)
    {
        var label = new Label("", TextStyles.OnButton(tone, RowHeight) with { Size = textSize }).At(0, lift);
        return new PushButton(tone, Buttons.Width, RowHeight) { Label = label }.Showing(label);
    }

    static Box Field() => new Box(Palette.White, 18).Outlined(Palette.Cream.Dark, 4);
}
