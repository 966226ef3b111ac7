namespace Quenbry.Engine;

/// <summary>
/// A node of the scene tree: a rectangle with components and children. A tree is built apart from the scene,
/// and its components are created when it is put in.
/// </summary>
public sealed partial class SceneObject(string name = "") : INode
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>False from the moment this object, or one above it, is told to go.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsInScene { get; internal set; }

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsInScene)
                RefreshRunning();
        }
    } = true;

    public bool IsActiveInScene => IsInScene && IsShown && (Parent?.IsActiveInScene ?? true);

    /// <summary>Multiplies into everything drawn at and below this object.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>When false, the pointer passes through this object and all below it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Whether the pointer hits this rectangle. An object with a pointer handler does from the start.</summary>
    public bool CatchesPointer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>How far, in its own units, what it clips fades out towards its top and bottom edges.</summary>
    public (float Top, float Bottom) ClipFade { get; set; }

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    SceneObject INode.Node => this;

    internal bool IsShown => Active && IsAlive;

    internal Canvas? Canvas
    {
        get => field is { Enabled: true } ? field : null;
        private set;
    }

    public T Add<T>(T child) where T : INode
    {
        child.Node.SetParent(this, keepWorldPosition: false);
        return child;
    }

    public void SetParent(SceneObject parent, bool keepWorldPosition = true)
    {
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put inside itself.");

        var pose = keepWorldPosition ? CapturePose() : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPosition)
            RestorePose(pose);

        if (!parent.IsAlive)
            Destroy();
        else if (parent.IsInScene && !IsInScene && IsAlive)
            EnterScene();
        else if (IsInScene)
            RefreshRunning();
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Canvas ??= component as Canvas;
        CatchesPointer |= component is IPointerHandler;
        if (component is ILayout layout)
            (layouts ??= []).Add(layout);

        if (IsInScene && IsAlive)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>() where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>() => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>This object and the living ones below it, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        IsAlive ? children.SelectMany(child => child.SelfAndDescendants()).Prepend(this) : [];

    /// <summary>The object stops acting and showing now; its components are destroyed at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;

        MarkDead();
        Scenes.Condemn(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void Dismantle()
    {
        foreach (var component in components.ToArray())
            component.Dismantle();
        foreach (var child in children.ToArray())
            child.Dismantle();

        Parent?.children.Remove(this);
        IsInScene = false;
    }

    void MarkDead()
    {
        IsAlive = false;
        foreach (var child in children)
            child.MarkDead();
    }

    void EnterScene()
    {
        List<Component> arriving = [];
        MarkInScene(arriving);
        ApplyLayout();
        foreach (var component in arriving)
            component.Create();
        RefreshRunning();
    }

    void MarkInScene(List<Component> arriving)
    {
        IsInScene = true;
        foreach (var child in children)
            child.MarkInScene(arriving);
        arriving.AddRange(components);
    }

    // By index, because a callback may add components and children.
    void RefreshRunning()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshRunning();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshRunning();
    }
}
