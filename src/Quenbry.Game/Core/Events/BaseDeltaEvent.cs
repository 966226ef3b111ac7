namespace VantrelBridge.Vantrel.System.SystemEvents;

/// <summary>A signed change of an amount, under a name that the sender chooses.</summary>
public class BaseDeltaEvent(string eventName, string targetId, int amount) : BaseSystemEvent(eventName)
{
    public string TargetId { get; } = targetId;

    public int Amount { get; } = amount;
}
