namespace Quenbry.Theme;

public static class Buttons
{
    public const float Width = 500, Height = 136, SmallHeight = 96;

    public static PushButton Primary(string text = "", float width = Width, float height = Height) => Text(Palette.Green, text, width, height);

    public static PushButton Secondary(string text = "", float width = Width, float height = Height) => Text(Palette.Blue, text, width, height);

    public static PushButton Danger(string text = "", float width = Width, float height = Height) => Text(Palette.Red, text, width, height);

    public static PushButton Text(Tone tone, string text, float width = Width, float height = Height)
    {
        var label = new Label(text, TextStyles.OnButton(tone, height)).NoWiderThan(width - height * 0.4f);
        return new PushButton(tone, width, height) { Label = label }.Showing(label);
    }

    /// <summary>A square key, blue unless told otherwise, showing a picture such as "icons/gear".</summary>
    public static PushButton Icon(string art, float size = 116, Tone? tone = null) =>
        new PushButton(tone ?? Palette.Blue, size, size * 0.96f).Showing(Art.Image(art, size * 0.7f));

    public static PushButton Close(float size = 100) =>
        new PushButton(Palette.Red, size, size, Box.Round).Showing(Art.Image("icons/close", size * 0.6f)).With(new ClickSound(AudioManifest.Close));

    /// <summary>A cream disc in the violet frame, as the boosters have.</summary>
    public static PictureButton Round(INode picture, float size = 164) => new(Panels.Cream(size, size, Box.Round).Containing(picture));

    public static PictureButton Of(INode look) => new(look);

    /// <summary>Makes the button a switch. A switch shows every flip and spends nothing, so it answers every tap, however quick.</summary>
    public static T AsSwitch<T>(this T button)
        where T : Button
    {
        button.RestSeconds = 0;
        return button;
    }
}
