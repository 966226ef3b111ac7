/*
 * Creates the goal tiles once, hidden, and spaces them by how many are in use. UpdateGoals fills
 * the first tiles and then calls LayOutTiles, which shows those and hides the rest.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class GoalArea
{
    const int SLOTS = 6;
    const float TILE_ROOM = 530;
    const float WIDEST_PITCH = 170;

    readonly Row tileRow;

    public GoalArea(float width, float height)
    {
        goals = [.. Enumerable.Range(0, SLOTS).Select(_ => new GoalComponent().Hidden())];
        this.Sized(width, height).With(spotlight = new Spotlight()).Containing(
            Panels.Titled("Goals", width, height),
            tileRow = Row.Of(Space.None, goals).At(-4, -2));
    }

    // Tiles first move closer together, and shrink only when they would touch.
    void LayOutTiles(int shown)
    {
        for (var i = 0; i < SLOTS; i++)
            goals[i].SetActive(i < shown);

        // Three tiles would get 530 / 3 = 176 each, so the cap of 170 holds; four get 132.5.
        var pitch = MathF.Min(WIDEST_PITCH, TILE_ROOM / Math.Max(shown, 1));
        tileRow.Spacing = MathF.Max(Space.Small, pitch - GoalComponent.SIZE);
        tileRow.Scaled(MathF.Min(1, pitch / (GoalComponent.SIZE + Space.Small)));
    }
}
