namespace Vantrel.System.SystemEvents;

/// <summary>The base of every bus event. A name is the owning class, a point and the event.</summary>
public class BaseSystemEvent(string eventName)
{
    public string EventName { get; set; } = eventName;
}
