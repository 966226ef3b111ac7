namespace Com.Tarvosk.Utils.UI;

/// <summary>Shows objects only while its own object is fully opaque.</summary>
public sealed class CanvasGroupObjects(params INode[] objects) : Component
{
    protected override void OnUpdate()
    {
        foreach (var target in objects)
            target.SetVisibility(Node.Opacity.Approximately(1));
    }
}
