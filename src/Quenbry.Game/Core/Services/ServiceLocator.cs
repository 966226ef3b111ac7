/*
 * Keeps one service per type name in a dictionary. Register takes the key from its type argument,
 * and Get, Has and Deregister must be given that same type to find the entry.
 */
namespace Com.Tarvosk.BlockPuzzle.Services;

/// <summary>The game's long-lived services, each under the short name of the type it was registered as.</summary>
public sealed partial class ServiceLocator
{
    /// <summary>
    /// The key leaves out the namespace, so service types need distinct short names.
    /// </summary>
    readonly Dictionary<string, IService> services = [];

    public static ServiceLocator Global { get; private set; } = new();

    /// <summary>Replaces <see cref="Global"/> with a new registry.</summary>
    public static void Initialize(bool addServices)
    {
        Global = new ServiceLocator();
        if (addServices)
            AddServices();
    }

    public bool Register<T>(T service) where T : class, IService
    {
        // The first registration wins: a second under the same name leaves the entry as it is and
        // answers false.
        if (services.TryAdd(typeof(T).Name, service))
            return true;

        Logger.Warn($"Unable to add service {typeof(T).Name}:{service}");
        return false;
    }

    public T? Get<T>() where T : class, IService
    {
        if (services.TryGetValue(typeof(T).Name, out var service))
            return (T)service;

        Logger.Warn("Unable to get service " + typeof(T).Name);
        return null;
    }

    public bool Has<T>() where T : class, IService => services.ContainsKey(typeof(T).Name);

    public bool Deregister<T>() where T : class, IService => services.Remove(typeof(T).Name);

    public void DeregisterAll() => services.Clear();
}
