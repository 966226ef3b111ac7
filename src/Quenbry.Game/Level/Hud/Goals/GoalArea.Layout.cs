/*
 * Lays out a fixed set of reusable goal tiles in a titled panel. LayOutTiles expects the count
 * that UpdateGoals has already limited to the number of tiles.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class GoalArea
{
    const int Slots = 6;
    const float TileRoom = 530;
    const float WidestPitch = 170;

    readonly Row tileRow;

    public GoalArea(float width, float height)
    {
        goals = [.. Enumerable.Range(0, Slots).Select(_ => new GoalComponent().Hidden())];
        this.Sized(width, height).With(spotlight = new Spotlight()).Containing(
            Panels.Titled("Goals", width, height),
            tileRow = Row.Of(Space.None, goals).At(-4, -2));
    }

    // Tiles first move closer together, and shrink only when they would touch.
    void LayOutTiles(int shown)
    {
        for (var i = 0; i < Slots; i++)
            goals[i].SetActive(i < shown);

        var pitch = MathF.Min(WidestPitch, TileRoom / Math.Max(shown, 1));
        tileRow.Spacing = MathF.Max(Space.Small, pitch - GoalComponent.SIZE);
        // Six tiles have a pitch of 88, less than the 116 of a tile, so spacing stays at its
        // minimum and the row is scaled down.
        tileRow.Scaled(MathF.Min(1, pitch / (GoalComponent.SIZE + Space.Small)));
    }
}
