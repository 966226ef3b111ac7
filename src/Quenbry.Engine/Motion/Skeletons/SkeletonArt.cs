using System.Xml.Linq;
using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>A named group of the picture. A parent comes before its children, and the first bone is the whole picture.</summary>
sealed record Bone(string Name, int Parent, Vector2 Pivot, float Opacity);

/// <summary>A run of shapes that moves with one bone, cropped to what it covers.</summary>
sealed record BonePiece(int Bone, Sprite Sprite);

/// <summary>An SVG taken apart into bones, and into the pieces that they carry in drawing order.</summary>
sealed class SkeletonArt
{
    // Clear pixels around a piece keep its edge smooth when it is turned or scaled.
    const float Margin = 4;

    readonly XElement svg;
    readonly List<Bone> bones = [];
    readonly List<(int Bone, List<XElement> Shapes)> runs = [];

    public SkeletonArt(string document)
    {
        svg = XElement.Parse(document);
        Size = Numbers(svg, "viewBox") is [_, _, var width, var height] ? new(width, height) : throw new InvalidDataException("The picture has no viewBox.");
        AddBone(svg, new Bone("root", Parent: -1, Size / 2, Opacity: 1));
    }

    public Vector2 Size { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Made on first use, so that a run without drawing never pays for them.</summary>
    public BonePiece[] Pieces => field ??= [.. runs.Select(run => new BonePiece(run.Bone, Cut(bones[run.Bone].Name, run.Shapes)))];

    public int IndexOf(string bone) => bones.FindIndex(candidate => candidate.Name == bone);

    static float[]? Numbers(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ').Select(float.Parse).ToArray();

    void AddBone(XElement group, Bone bone)
    {
        var index = bones.Count;
        bones.Add(bone);
        foreach (var element in group.Elements().Where(element => element.Name.LocalName is not ("defs" or "title")))
        {
            if (element.Name.LocalName == "g" && element.Attribute("id")?.Value is { } name)
            {
                var pivot = Numbers(element, "data-pivot") is [var x, var y] ? new Vector2(x, y) : bone.Pivot;
                AddBone(element, new Bone(name, index, pivot, (float?)element.Attribute("opacity") ?? 1));
            }
            else if (runs is [.., var last] && last.Bone == index)
            {
                last.Shapes.Add(element);
            }
            else
            {
                runs.Add((index, [element]));
            }
        }
    }

    Sprite Cut(string name, List<XElement> shapes)
    {
        // The groups around the shapes still lend them their style, but opacity is the bone's to animate.
        object content = shapes;
        foreach (var group in shapes[0].Ancestors().TakeWhile(group => group != svg))
            content = new XElement(group.Name, group.Attributes().Where(attribute => attribute.Name != "opacity"), content);
        var document = new XElement(svg.Name, svg.Attributes(), svg.Elements(svg.Name.Namespace + "defs"), content);

        // A recording that indexes what it draws shrinks its bounds to that.
        using var recorder = new SKPictureRecorder();
        Sprite.ParseSvg(name, document.ToString()).Playback(recorder.BeginRecording(SKRect.Create(Size.X, Size.Y), useRTree: true));
        var picture = recorder.EndRecording();
        return new Sprite(name, SKRect.Inflate(picture.CullRect, Margin, Margin), () => picture);
    }
}
