namespace Quenbry.Engine;

/// <summary>A scene object, or a component standing in for its object. Trees are built from either.</summary>
public interface INode
{
    SceneObject Node { get; }
}
