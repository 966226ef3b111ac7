namespace Com.Tarvosk.Utils.Animation;

/// <summary>A component that takes named events from animations, and ignores the names that it does not know.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string methodName);
}

/// <summary>Relays an animation's events to the components of other objects.</summary>
public sealed class AnimationEventSender(params SceneObject[] externalReceivers) : Component
{
    readonly List<SceneObject> internalReceivers = [];

    public void AddReceiver(SceneObject receiver) => internalReceivers.Add(receiver);

    public void SendAnimationEvent(string methodName)
    {
        var receivers = externalReceivers.Concat(internalReceivers)
            .Where(receiver => receiver.IsAlive)
            .SelectMany(receiver => receiver.Components.OfType<IAnimationEventReceiver>())
            .ToList();
        foreach (var receiver in receivers)
            receiver.OnAnimationEvent(methodName);
    }
}
