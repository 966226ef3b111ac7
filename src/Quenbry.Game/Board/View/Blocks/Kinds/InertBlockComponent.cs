namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A kind without states: it jolts when it is hit, and its clear ends at once.</summary>
public class InertBlockComponent(string art, Tone chips, string? clearSound = null) : KindBlockComponent(art, chips)
{
    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) => Skeleton.Play("Hit");

    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        AudioUtils.PlayClip(clearSound, isUnique: true);
        Vanish();
        yield break;
    }
}
