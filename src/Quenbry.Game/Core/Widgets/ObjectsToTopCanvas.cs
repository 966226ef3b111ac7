/// <summary>Lifts objects onto the scene's top canvas when it starts, leaving them where they are on screen.</summary>
public sealed class ObjectsToTopCanvas(params INode[] objectsToMove) : Component
{
    public const string TopCanvasName = "TopCanvas";

    public void AutoMoveInstantiatedObjects() => Move([.. Node.Children]);

    protected override void OnStart() => Move(objectsToMove);

    static void Move(INode[] objects)
    {
        if (Scenes.Find(TopCanvasName) is not { } topCanvas)
        {
            PlatformLog.Error("TopCanvas not found in the scene!");
            return;
        }

        foreach (var node in objects.Select(target => target.Node).Where(node => node.IsAlive))
        {
            node.SetParent(topCanvas, keepWorldPosition: true);
            node.Scale = Vector2.One;
        }
    }
}
