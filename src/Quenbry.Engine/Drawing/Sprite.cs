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

    /// <summary>How many parts are kept: a window shows one at a time, a small view another, and a resize leaves one behind.</summary>
    const int PartsKept = 3;

    /// <summary>A part that moves by less than this, in the picture's units, is the part already made.</summary>
    const float SamePart = 0.5f;

    /// <summary>The parts lately asked for, the latest first. Main thread only.</summary>
    List<Sprite>? parts;

    /// <summary>
    /// A piece of the picture, in its own units, that shares its parsed drawing, so that only the piece is rasterised.
    /// A piece asked for again is the one already made, however many show it, so its pixels are made once; the parts
    /// live with this picture, and the stalest is let go with its pixels once a few newer ones are in use.
    /// </summary>
    public Sprite Part(SKRect piece)
    {
        parts ??= [];
        var index = 0;
        while (index < parts.Count && !IsSame(parts[index].Bounds, piece))
            index++;

        var part = index < parts.Count ? parts[index] : new Sprite(name, piece, () => Picture);
        if (index < parts.Count)
            parts.RemoveAt(index);
        parts.Insert(0, part);
        if (parts.Count > PartsKept)
        {
            RasterCache.Forget(parts[^1]);
            parts.RemoveAt(parts.Count - 1);
        }

        return part;
    }

    public void Prepare() => _ = Picture;

    public override string ToString() => name;

    static bool IsSame(SKRect a, SKRect b) =>
        MathF.Abs(a.Left - b.Left) < SamePart && MathF.Abs(a.Top - b.Top) < SamePart && MathF.Abs(a.Right - b.Right) < SamePart && MathF.Abs(a.Bottom - b.Bottom) < SamePart;
}
