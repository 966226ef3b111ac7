namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>A small picture of a shape row, for the editor's buttons.</summary>
static class ShapePreview
{
    const float LargestCell = 40, Width = 240, Height = 116;

    /// <summary>A shape that the configuration lacks is shown by its id, as an error.</summary>
    public static INode Create(ShapeVO? row, string id, Rotation rotation)
    {
        if (row?.HasValidShape() != true)
            return new Label(id, ToolSkin.Error).Literal().NoWiderThan(Width);

        var blocks = row.CreateBlockArray().ApplyRotation(rotation);
        var cell = MathF.Min(LargestCell, MathF.Min(Width / blocks.Width, Height / blocks.Height));
        return Grid.Of(blocks.Width, new(cell), Space.None,
            blocks.Select(INode (block) => block is Empty ? Group.Gap(cell) : Art.Image("blocks/standard_blue", cell)));
    }
}
