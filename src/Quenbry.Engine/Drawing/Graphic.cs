/*
 * Gives drawing components a colour, white by default so that pictures keep their own, and a tint
 * call that preserves the concrete type.
 */
namespace Quenbry.Engine;

/// <summary>A component that draws, behind its object's children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    protected internal abstract void Draw(Painter painter);
}

public static class GraphicExtensions
{
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
