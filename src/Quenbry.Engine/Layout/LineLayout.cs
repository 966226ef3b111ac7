/*
 * Lines children up along one axis, with Row and Column differing only in direction. Arrange first
 * measures the content and fits the object to it, then walks the children again and places them
 * from the starting edge. Sizes are read from the children as they stand, so theirs must be
 * settled before.
 */
namespace Quenbry.Engine;

/// <summary>Children side by side, from the left.</summary>
public sealed class Row() : LineLayout(Vector2.UnitX)
{
    public static Row Of(float spacing, params IEnumerable<INode> children) => new Row { Spacing = spacing }.Containing(children);
}

/// <summary>Children one below another, from the top.</summary>
public sealed class Column() : LineLayout(-Vector2.UnitY)
{
    public static Column Of(float spacing, params IEnumerable<INode> children) => new Column { Spacing = spacing }.Containing(children);
}

public abstract class LineLayout(Vector2 direction) : LayoutGroup
{
    readonly Vector2 along = Vector2.Abs(direction), across = Vector2.One - Vector2.Abs(direction);

    public override void Arrange()
    {
        var children = Node.Children;
        var content = Vector2.Zero;
        var gap = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsInFlow(children[i]))
                continue;

            var size = children[i].SizeDelta;
            // Adds up along the line and keeps the largest across it: widths 30 and 50 with
            // spacing 10 give 30, then 30 + 50 + 10 = 90.
            content = Vector2.Max(content + along * (size + new Vector2(gap)), across * size);
            gap = Spacing;
        }

        var edge = Enclose(content) - direction * content / 2;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsInFlow(children[i]))
                continue;

            var size = children[i].SizeDelta;
            // A child smaller than the largest one is shifted across the line by the alignment; at
            // the centre the shift is 0.
            Place(children[i], edge + direction * size / 2 + across * (content - size) * (Alignment - Anchor.Center));
            edge += direction * (size + new Vector2(Spacing));
        }
    }
}
