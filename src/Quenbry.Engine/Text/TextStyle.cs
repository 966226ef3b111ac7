namespace Quenbry.Engine;

public enum TextAlign { Left, Center, Right }

/// <param name="Font">The typeface's key in the catalogue.</param>
/// <param name="Outline">The colour of an outline and of the lip below it, for text that lies on pictures.</param>
public sealed record TextStyle(string Font, float Size, Color Color, Color? Outline = null, TextAlign Align = TextAlign.Center);
