/*
 * Carries what was spent, and how much, to the listeners of EVENT_NAME; the amount's sign is not
 * checked.
 */
namespace Vantrel.System.SystemEvents;

/// <summary>Something was spent or used.</summary>
public class BaseUseEvent(string targetId, int amount) : BaseSystemEvent(EVENT_NAME)
{
    public const string EVENT_NAME = "SystemEvents.BaseUseEvent";

    public string TargetId { get; } = targetId;

    public int Amount { get; } = amount;
}
