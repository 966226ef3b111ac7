namespace Quenbry.Engine;

public sealed partial class SceneObject
{
    List<ILayout>? layouts;

    /// <summary>The lower left corner of the part of the parent that this object hangs on, from 0 to 1.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the own rectangle, from 0 to 1, that is positioned, scaled about and turned about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Whether the size was given, so that a label or a row must fit into it and not set its own.</summary>
    public bool HasFixedSize { get; set; }

    /// <summary>Whether a row, column or grid above leaves this object where it is.</summary>
    public bool IgnoresLayout { get; set; }

    public Vector2 Size
    {
        get => AnchorMin == AnchorMax ? SizeDelta : SizeWithin(ParentRect);
        set => SizeDelta = AnchorMin == AnchorMax ? value : value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect LocalRect => RectOfSize(Size);

    public Matrix3x2 LocalToWorld => Parent is null ? TransformWithin(default) : TransformWithin(Parent.LocalRect) * Parent.LocalToWorld;

    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => AnchoredPosition = (Parent?.ToLocal(value) ?? value) - AnchorPointWithin(ParentRect);
    }

    public Vector2 WorldCenter => ToWorld(LocalRect.Center);

    /// <summary>The upright rectangle around the object as it lies on the canvas.</summary>
    public Rect WorldRect => LocalRect.Transformed(LocalToWorld);

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    internal Rect ParentRect => Parent?.LocalRect ?? default;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>An object scaled to nothing maps every point to its pivot.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && LocalRect.Contains(Vector2.Transform(worldPoint, inverse));

    /// <summary>Arranges this tree now, innermost first. The engine does so at the end of every frame.</summary>
    public void ApplyLayout()
    {
        foreach (var child in children)
        {
            if (child.IsShown)
                child.ApplyLayout();
        }

        if (layouts is null)
            return;

        foreach (var layout in layouts)
            Runtime.Guard(layout, static l => l.Arrange());
    }

    /// <summary>Takes the size of the content along each axis that is neither fixed nor stretched.</summary>
    internal void FitTo(Vector2 content)
    {
        if (!HasFixedSize)
            SizeDelta = new(AnchorMin.X == AnchorMax.X ? content.X : SizeDelta.X, AnchorMin.Y == AnchorMax.Y ? content.Y : SizeDelta.Y);
    }

    internal Rect RectWithin(Rect parent) => RectOfSize(SizeWithin(parent));

    internal Matrix3x2 TransformWithin(Rect parent)
    {
        var transform = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        transform.Translation = AnchorPointWithin(parent) + AnchoredPosition;
        return transform;
    }

    Rect RectOfSize(Vector2 size) => new(-size * Pivot, size * (Vector2.One - Pivot));

    Vector2 SizeWithin(Rect parent) => parent.Size * (AnchorMax - AnchorMin) + SizeDelta;

    Vector2 AnchorPointWithin(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    Pose CapturePose() => new(WorldPosition, WorldScale, WorldRotation, Size);

    void RestorePose(Pose pose)
    {
        if (Parent?.WorldScale is { X: not 0, Y: not 0 } inherited)
            Scale = pose.Scale / inherited;
        Rotation = pose.Rotation - (Parent?.WorldRotation ?? 0);
        Size = pose.Size;
        WorldPosition = pose.Position;
    }

    readonly record struct Pose(Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size);
}
