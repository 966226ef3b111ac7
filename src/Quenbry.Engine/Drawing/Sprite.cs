using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quenbry.Engine;

/// <summary>A vector picture. It is only parsed when first drawn, so a run without drawing pays nothing for it.</summary>
/// <param name="bounds">The part of the picture that is shown, in the picture's own units, y down.</param>
public sealed class Sprite(string name, SKRect bounds, Func<SKPicture> load) : IPreparable
{
    // The SVG library does not promise that two documents can be read at once.
    static readonly Lock parsing = new();

    readonly Lazy<SKPicture> picture = new(load);

    public string Name => name;

    public SKRect Bounds => bounds;

    public Vector2 Size { get; } = new(bounds.Width, bounds.Height);

    public SKPicture Picture => picture.Value;

    /// <summary>Reads an SVG document that is sized by its viewBox alone.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        return reader.GetAttribute("viewBox")?.Split(' ') is [_, _, var width, var height]
            ? new Sprite(name, SKRect.Create(float.Parse(width), float.Parse(height)), () => ParseSvg(name, svg))
            : throw new AssetException($"The picture {name} has no viewBox.");
    }

    /// <summary>A PNG, JPEG or the like. Null when the bytes are no picture, or claim a size that could exhaust the memory.</summary>
    public static Sprite? FromBitmap(string name, byte[] encoded)
    {
        const int largestSide = 4096;
        using var data = SKData.CreateCopy(encoded);
        if (SKImage.FromEncodedData(data) is not { Width: <= largestSide, Height: <= largestSide } image)
            return null;

        var bounds = SKRect.Create(image.Width, image.Height);
        return new Sprite(name, bounds, () =>
        {
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(bounds).DrawImage(image, bounds, Painter.Smooth);
            return recorder.EndRecording();
        });
    }

    public static SKPicture ParseSvg(string name, string svg)
    {
        lock (parsing)
            return new SKSvg().FromSvg(svg) ?? throw new AssetException($"The picture {name} is not valid SVG.");
    }

    public void Prepare() => _ = Picture;

    public override string ToString() => name;
}
