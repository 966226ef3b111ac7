/*
 * Carries a gain over the event bus, under EVENT_NAME unless EventName is changed or the dispatch
 * names another; the amount is not checked.
 */
namespace VantrelBridge.Vantrel.System.SystemEvents;

/// <summary>Something was gained.</summary>
public class BaseGetEvent(string targetId, int amount, string? additionalArg = null) : BaseSystemEvent(EVENT_NAME)
{
    public const string EVENT_NAME = "SystemEvents.BaseGetEvent";

    public string TargetId { get; } = targetId;

    public int Amount { get; } = amount;

    public string? AdditionalArg { get; } = additionalArg;
}
