namespace Quenbry.Engine;

/// <summary>Places the shown children of its object, and takes their size unless it was given one or is stretched.</summary>
public abstract class LayoutGroup : Component, ILayout
{
    public float Spacing { get; set; }

    /// <summary>The margin at the sides (x) and above and below (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the content lies when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public abstract void Arrange();

    protected static bool IsInFlow(SceneObject child) => child.IsShown && !child.IgnoresLayout;

    protected static void Place(SceneObject child, Vector2 center)
    {
        child.AnchorMin = child.AnchorMax = Anchor.Center;
        child.AnchoredPosition = center + (child.Pivot - Anchor.Center) * child.SizeDelta;
    }

    /// <summary>Fits the object to content of this size, and answers where that content's middle goes.</summary>
    protected Vector2 Enclose(Vector2 content)
    {
        Node.FitTo(content + 2 * Padding);
        return (Node.Size - 2 * Padding - content) * (Alignment - Anchor.Center);
    }
}

public static class LayoutGroupExtensions
{
    public static T Padded<T>(this T group, float x, float y) where T : LayoutGroup
    {
        group.Padding = new(x, y);
        return group;
    }

    public static T Aligned<T>(this T group, Vector2 alignment) where T : LayoutGroup
    {
        group.Alignment = alignment;
        return group;
    }
}
