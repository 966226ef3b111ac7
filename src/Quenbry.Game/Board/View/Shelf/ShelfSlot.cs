namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>One place on the shelf. All of it takes the pointer, however small the shape in it is drawn.</summary>
public sealed class ShelfSlot : Component, ILayout
{
    const float LargestBlock = 72;
    const float Margin = 14;

    readonly SceneObject holder;
    readonly SceneObject arrowParent;
    int longestSide;
    Vector2 fittedTo;

    public ShelfSlot() =>
        this.Containing(
            holder = new SceneObject(),
            arrowParent = new SceneObject().Pin(Anchor.Top, 0, 0));

    public ShapeComponent Hold(ShapeComponent view, Shape shape)
    {
        longestSide = Math.Max(shape.Blocks.Width, shape.Blocks.Height);
        FitHolder();
        holder.Add(view);
        view.InitConfig(shape, holder, arrowParent);
        return view;
    }

    /// <summary>Refits the shape when a taller window gives the shelf more height.</summary>
    public void Arrange()
    {
        if (longestSide > 0 && Node.Size != fittedTo)
            FitHolder();
    }

    // Fitted by its longer side, so that it still fits when the rotate booster turns it. A shelf taller than the canvas's
    // lets its shapes grow with it.
    void FitHolder()
    {
        fittedTo = Node.Size;
        var room = MathF.Min(Node.Size.X, Node.Size.Y) - 2 * Margin;
        var largest = LargestBlock * MathF.Max(1, Node.Size.Y / ShelfComponent.HEIGHT);
        holder.Scaled(MathF.Min(largest, room / longestSide) / CellComponent.SIZE);
    }
}
