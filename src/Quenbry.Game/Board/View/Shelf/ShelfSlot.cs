namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>One place on the shelf. All of it takes the pointer, however small the shape in it is drawn.</summary>
public sealed class ShelfSlot : Component
{
    const float LargestBlock = 72;
    const float Margin = 14;

    readonly SceneObject holder;
    readonly SceneObject arrowParent;

    public ShelfSlot() =>
        this.Containing(
            holder = new SceneObject(),
            arrowParent = new SceneObject().Pin(Anchor.Top, 0, 0));

    public ShapeComponent Hold(ShapeComponent view, Shape shape)
    {
        // Fitted by its longer side, so that it still fits when the rotate booster turns it.
        var room = MathF.Min(Node.Size.X, Node.Size.Y) - 2 * Margin;
        var block = MathF.Min(LargestBlock, room / Math.Max(shape.Blocks.Width, shape.Blocks.Height));
        holder.Scaled(block / CellComponent.SIZE).Add(view);
        view.InitConfig(shape, holder, arrowParent);
        return view;
    }
}
