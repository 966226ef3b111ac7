using static Vantrel.System.SystemEvents.SystemEventsManager;

namespace Vantrel.Components;

/// <summary>The base of the game's components. What one subscribes to through it is dropped when it is destroyed.</summary>
public abstract class BaseGameComponent : Component
{
    HashSet<Action>? updateListeners;
    HashSet<(string Name, SystemEventListener Listener)>? eventListeners;

    /// <summary>Whether the component has all its parts. Most get them from their constructor, and always do.</summary>
    public virtual bool IsValidComponent => true;

    public void AddGameUpdateListener(Action listener)
    {
        (updateListeners ??= []).Add(listener);
        GameEngine.Instance.RegisterOnUpdateListener(listener);
    }

    public void RemoveGameUpdateListener(Action listener)
    {
        updateListeners?.Remove(listener);
        GameEngine.Instance.RemoveOnUpdateListener(listener);
    }

    public void AddEventListener(
        string eventName, SystemEventListener listener, EventListenerPriorityEnum priority = EventListenerPriorityEnum.Normal)
    {
        (eventListeners ??= []).Add((eventName, listener));
        GameEngine.SystemEvents.AddListener(eventName, listener, priority);
    }

    public void RemoveEventListener(string eventName, SystemEventListener listener)
    {
        eventListeners?.Remove((eventName, listener));
        GameEngine.SystemEvents.RemoveListener(eventName, listener);
    }

    protected virtual void OnComponentReady() { }

    /// <summary>Runs first on destruction, while the subscriptions still hold.</summary>
    protected virtual void PreDestroy() { }

    protected override void OnCreate() => OnComponentReady();

    protected override void OnDestroy()
    {
        try
        {
            PreDestroy();
        }
        finally
        {
            foreach (var listener in updateListeners ?? [])
                GameEngine.Instance.RemoveOnUpdateListener(listener);
            foreach (var (name, listener) in eventListeners ?? [])
                GameEngine.SystemEvents.RemoveListener(name, listener);
            (updateListeners, eventListeners) = (null, null);
        }
    }
}
