/*
 * Shows a line clear as an inert kind and, when the block is a LineClearBlock, puts the goal that
 * it waits for on the skeleton.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The row clear and the column clear.</summary>
public sealed class LineClearBlockComponent(string art) : InertBlockComponent(art, Palette.Yellow, AudioManifest.LineBlast)
{
    protected override void DoInit(GameController gameController, Block block)
    {
        if (block is LineClearBlock { Goal: var goal })
            Skeleton.Node.Add(new AwaitedGoalView(gameController, goal));
    }
}
