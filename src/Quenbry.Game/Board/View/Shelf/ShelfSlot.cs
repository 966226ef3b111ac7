namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>One place on the shelf. All of it takes the pointer, however small the shape in it is drawn.</summary>
public sealed class ShelfSlot : Component
{
    const float LargestBlock = 72;
    const float Margin = 14;

    readonly SceneObject holder;
    readonly SceneObject arrowParent;
    int longestSide;

    public ShelfSlot() =>
        this.Containing(
            holder = new SceneObject(),
            arrowParent = new SceneObject().Pin(Anchor.Top, 0, 0));

    /// <summary>
    /// The largest block that the last shape held here fits at, by its longer side, so that it still fits when the rotate
    /// booster turns it. A shelf taller than the canvas's lets its shapes grow with it. An empty slot asks for no size.
    /// </summary>
    public float BlockRoom
    {
        get
        {
            if (longestSide == 0)
                return float.PositiveInfinity;

            var room = MathF.Min(Node.Size.X, Node.Size.Y) - 2 * Margin;
            var largest = LargestBlock * MathF.Max(1, Node.Size.Y / ShelfComponent.HEIGHT);
            return MathF.Min(largest, room / longestSide);
        }
    }

    public ShapeComponent Hold(ShapeComponent view, Shape shape)
    {
        longestSide = Math.Max(shape.Blocks.Width, shape.Blocks.Height);
        holder.Add(view);
        view.InitConfig(shape, holder, arrowParent);
        return view;
    }

    /// <summary>Draws the shape with blocks of this size.</summary>
    public void Fit(float block)
    {
        var scale = new Vector2(block / CellComponent.SIZE);
        if (float.IsFinite(block) && holder.Scale != scale)
            holder.Scale = scale;
    }
}
