namespace Quenbry.Engine;

/// <summary>The scene tree, and the scenes that can be built into it.</summary>
public static class Scenes
{
    static readonly Dictionary<int, Action> builders = [];
    static readonly HashSet<SceneObject> kept = [];
    static readonly List<Component> components = [];
    static readonly Queue<SceneObject> condemned = [];
    static SceneLoad? pendingLoad;

    /// <summary>The canvas-sized parent of everything.</summary>
    public static SceneObject Root { get; private set; } = CreateRoot();

    /// <summary>The build index of the scene loaded last, or -1.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    /// <summary>Names the function that builds a scene, by calling <see cref="Add"/> for each of its trees.</summary>
    public static void Register(int index, Action build) => builders[index] = build;

    /// <summary>Replaces the scene at the end of the frame. Of several requests in one frame, the last wins.</summary>
    public static IWaitable Load(int index)
    {
        if (!builders.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has this build index.");

        pendingLoad ??= new SceneLoad();
        pendingLoad.Index = index;
        return pendingLoad;
    }

    public static T Add<T>(T tree) where T : INode => Root.Add(tree);

    public static void KeepAcrossScenes(INode tree)
    {
        if (tree.Node.Parent != Root)
            tree.Node.SetParent(Root, keepWorldPosition: tree.Node.IsInScene);
        kept.Add(tree.Node);
    }

    public static SceneObject? Find(string name) => Root.SelfAndDescendants().FirstOrDefault(node => node.Name == name);

    public static T? Find<T>() where T : class => Root.GetComponentInChildren<T>();

    internal static void Track(Component component) => components.Add(component);

    internal static void Condemn(SceneObject node) => condemned.Enqueue(node);

    internal static void Update()
    {
        // Components created during the pass get their first update in the next one.
        for (int i = 0, count = components.Count; i < count; i++)
            components[i].Update();
    }

    internal static void EndFrame()
    {
        DismantleCondemned();
        if (pendingLoad is not { } load)
            return;

        pendingLoad = null;
        foreach (var tree in Root.Children.Except(kept))
            tree.Destroy();
        DismantleCondemned();

        ActiveIndex = load.Index;
        Runtime.Guard(builders[load.Index]);
        load.IsDone = true;
    }

    internal static void Reset()
    {
        Root.Destroy();
        DismantleCondemned();
        builders.Clear();
        (Root, ActiveIndex, pendingLoad) = (CreateRoot(), -1, null);
    }

    static void DismantleCondemned()
    {
        if (condemned.Count == 0)
            return;

        while (condemned.TryDequeue(out var node))
            node.Dismantle();
        components.RemoveAll(component => !component.IsAlive);
        kept.RemoveWhere(node => !node.IsAlive);
    }

    static SceneObject CreateRoot() => new("Root") { SizeDelta = Screen.CanvasSize, IsInScene = true };

    sealed class SceneLoad : IWaitable
    {
        public int Index { get; set; }

        public bool IsDone { get; set; }
    }
}
