/*
 * Defines the views of sand, cobweb, ice and fog. Sand and cobweb add nothing to the plain kind,
 * ice cracks on a hit and hands its clear on to its child, and fog shows the goal that it waits
 * for.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Sand and cobweb.</summary>
public sealed class SandBlockComponent(string art, Tone chips) : KindBlockComponent(art, chips);

public sealed class IceBlockComponent() : KindBlockComponent("ice", BoardPalette.Ice)
{
    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) => Set("IsCracked");

    // The block inside breaks with the ice.
    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        AudioUtils.PlayClip(AudioManifest.IceShatter, isUnique: true);
        PlayEffect(Effects.Shards);
        // Replaces the wait for the ice's own clear animation, so the clear lasts only as long as
        // the child's.
        Vanish();
        if (ChildBlockComponent is { } child)
            yield return child.Clear(gameController, updateSource);
    }
}

public sealed class FogBlockComponent() : InertBlockComponent("fog", BoardPalette.Snow, AudioManifest.Poof)
{
    protected override void DoInit(GameController gameController, Block block)
    {
        if (block is FogBlock fog)
            Skeleton.Node.Add(new AwaitedGoalView(gameController, fog.Goal));
    }
}
