namespace Quenbry.Engine;

/// <summary>A way to make a tree, as an asset: for trees that configuration names by key.</summary>
public sealed class Template(Func<INode> build)
{
    /// <summary>Makes a new tree that is not yet in the scene.</summary>
    public SceneObject Build() => build().Node;

    public SceneObject Instantiate(INode parent) => parent.Node.Add(Build());
}
