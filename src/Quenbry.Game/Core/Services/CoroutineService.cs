namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Runs the routines of services. They belong to no group, and outlive every scene.</summary>
public sealed class CoroutineService : Component, IService
{
    public static SceneObject? Instance { get; private set; }

    public static void Initialize()
    {
        // A reload that failed half-way leaves the last one behind.
        Instance?.Destroy();
        var service = Scenes.Add(new CoroutineService().Named(nameof(CoroutineService)));
        Instance = service.Node;
        Scenes.KeepAcrossScenes(Instance);
        ServiceLocator.Global.Register(service);
    }
}
