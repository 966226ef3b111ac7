/*
 * Listens to the given skeletons from the moment the component is ready until just before it is
 * destroyed, and plays the sound whose row id is the text of a PlayAudio event.
 */
namespace Com.Tarvosk.Utils.Skeleton;

/// <summary>Plays the sounds that the animations of skeletons ask for.</summary>
public sealed class SkeletonEventListener(params SkeletonGraphic[] skeletons) : BaseGameComponent
{
    protected override void OnComponentReady()
    {
        foreach (var skeleton in skeletons)
            skeleton.EventRaised += OnEvent;
    }

    protected override void PreDestroy()
    {
        foreach (var skeleton in skeletons)
            skeleton.EventRaised -= OnEvent;
    }

    void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        // Passed as unique, so a sound that is still playing is not started again.
        if (e.Name == "PlayAudio")
            AudioUtils.PlayClip(e.Text, true);
    }
}
