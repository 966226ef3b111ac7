namespace Quenbry.Engine;

/// <summary>A behaviour or a look on a scene object.</summary>
public abstract class Component : INode
{
    SceneObject? node;
    bool isCreated, isStarted, isDestroyed;

    /// <summary>The component's object. One that was not added to an object makes its own on first use.</summary>
    public SceneObject Node
    {
        get
        {
            if (node is not null)
                return node;

            var own = new SceneObject(GetType().Name);
            own.AddComponent(this);
            return own;
        }
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>False from the moment its object is told to go.</summary>
    public bool IsAlive => node?.IsAlive ?? true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Runs the first step at once. The routine goes on while the object is hidden, and ends with it.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>The object has entered the scene, shown or not. Its children's components were created first.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Just before the first <see cref="OnUpdate"/>.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Attach(SceneObject owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"This {GetType().Name} already has an object. Add it as a child.");

    internal void Create()
    {
        if (isCreated)
            return;

        isCreated = true;
        Scenes.Track(this);
        Runtime.Guard(this, static c => c.OnCreate());
    }

    internal void RefreshRunning()
    {
        var shouldRun = isCreated && Enabled && Node.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        Runtime.Guard(this, shouldRun ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void Update()
    {
        if (IsRunning && !isStarted && IsAlive)
        {
            isStarted = true;
            Runtime.Guard(this, static c => c.OnStart());
        }

        if (IsRunning && IsAlive)
            Runtime.Guard(this, static c => c.OnUpdate());
    }

    internal void Dismantle()
    {
        if (!isCreated || isDestroyed)
            return;

        isDestroyed = true;
        RefreshRunning();
        Runtime.Guard(this, static c => c.OnDestroy());
    }
}
