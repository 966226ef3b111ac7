namespace Quenbry.Engine;

public static class Group
{
    /// <summary>A plain object whose children keep their own positions, later ones on top.</summary>
    public static SceneObject Of(params IEnumerable<INode> children) => new SceneObject(nameof(Group)).Containing(children);

    /// <summary>An empty space in a row or column.</summary>
    public static SceneObject Gap(float size) => new SceneObject(nameof(Gap)).Sized(size);
}
