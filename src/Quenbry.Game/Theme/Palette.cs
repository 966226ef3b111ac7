namespace Quenbry.Theme;

/// <summary>One hue as things are drawn in it: shaded from light to base, and outlined in dark.</summary>
public readonly record struct Tone(Color Light, Color Base, Color Dark)
{
    public Tone(uint light, uint @base, uint dark) : this(Color.Hex(light), Color.Hex(@base), Color.Hex(dark)) { }
}

/// <summary>Green means go, blue is secondary, red is a title, a count or close.</summary>
public static class Palette
{
    public static readonly Tone Red = new(0xff8a8a, 0xf4455a, 0xa81e3c);
    public static readonly Tone Blue = new(0x86dcff, 0x2e9bf5, 0x1753b0);
    public static readonly Tone Purple = new(0xd9a6ff, 0xa259f0, 0x5f2bb0);
    public static readonly Tone Green = new(0xb4f27c, 0x4fc73c, 0x217a2c);
    public static readonly Tone Yellow = new(0xfff08a, 0xffc226, 0xc27408);
    public static readonly Tone Orange = new(0xffc46b, 0xff8a24, 0xa8500a);
    public static readonly Tone Grey = new(0xe2deee, 0xaaa3c4, 0x6b6390);
    public static readonly Tone Frame = new(0x9a7bff, 0x5b3fd1, 0x3a2596);
    public static readonly Tone Cream = new(0xfffaf0, 0xffe9c4, 0xe6c08c);

    /// <summary>A card that stands out among cream ones, such as the player's own rank.</summary>
    public static readonly Tone Highlight = new(0xf0ffd8, 0xc8f59a, 0x4fa83c);

    public static readonly Color White = Color.White;
    public static readonly Color Ink = Color.Hex(0x2a1b54);
    public static readonly Color Violet = Frame.Base;

    /// <summary>Text on cream that matters less.</summary>
    public static readonly Color Muted = Color.Hex(0x8570c4);

    /// <summary>A hollow in a cream panel.</summary>
    public static readonly Color Well = Color.Hex(0xf7dcae);

    public static readonly Color Board = Color.Hex(0x221850);
    public static readonly Color CellLight = Color.Hex(0x392c7a);
    public static readonly Color CellDark = Color.Hex(0x33276e);
    public static readonly Color Shade = Board.WithAlpha(0.55f);
    public static readonly Color Dimmer = Color.Hex(0x140c33).WithAlpha(0.78f);
    public static readonly Color Gloss = White.WithAlpha(0.35f);
    public static readonly Color Glow = Color.Hex(0xfff6a8);
    public static readonly Color Rays = Color.Hex(0xffd766).WithAlpha(0.4f);
}
