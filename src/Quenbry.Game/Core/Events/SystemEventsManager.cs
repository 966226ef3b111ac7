using System.Collections.Immutable;

namespace Vantrel.System.SystemEvents;

/// <summary>The event bus between subsystems that do not know each other. Dispatch is synchronous.</summary>
public sealed class SystemEventsManager
{
    /// <summary>An instance method or a lambda. A listener without a receiver counts as dead and is dropped.</summary>
    public delegate void SystemEventListener(BaseSystemEvent gameEvent);

    public enum EventListenerPriorityEnum { Normal = 10, High = 100 }

    // Immutable lists, so that a dispatch keeps its snapshot while listeners come and go.
    readonly Dictionary<string, ImmutableArray<SystemEventListener>> eventsListenersDic = [];

    public void AddListener(
        string eventName, SystemEventListener listener, EventListenerPriorityEnum priority = EventListenerPriorityEnum.Normal)
    {
        var listeners = ListenersOf(eventName);
        if (!listeners.Contains(listener))
            eventsListenersDic[eventName] = listeners.Insert(priority == EventListenerPriorityEnum.High ? 0 : listeners.Length, listener);
    }

    public void RemoveListener(string eventName, SystemEventListener listener)
    {
        var rest = ListenersOf(eventName).Remove(listener);
        if (rest.IsEmpty)
            eventsListenersDic.Remove(eventName);
        else
            eventsListenersDic[eventName] = rest;
    }

    public void DispatchEvent(string eventName) => DispatchEvent(new BaseSystemEvent(eventName));

    public void DispatchEvent<T>(T gameEvent) where T : BaseSystemEvent => DispatchEvent(gameEvent.EventName, gameEvent);

    public void DispatchEvent<T>(string eventName, T gameEvent) where T : BaseSystemEvent
    {
        foreach (var listener in ListenersOf(eventName))
        {
            if (listener.Target != null)
                listener(gameEvent);
            else
                RemoveListener(eventName, listener);
        }
    }

    public int NumberOfListeners(string eventName) => ListenersOf(eventName).Length;

    public void RemoveAllEventsListeners() => eventsListenersDic.Clear();

    public void Destroy() => RemoveAllEventsListeners();

    ImmutableArray<SystemEventListener> ListenersOf(string eventName) => eventsListenersDic.GetValueOrDefault(eventName, []);
}
