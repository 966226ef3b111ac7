using System.Text.Json;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>The small pictures on the editor's buttons.</summary>
static class Previews
{
    public const float TileHeight = 140;

    const float LargestCell = 40, Width = 260, Height = 116, KindHeight = 76;

    /// <summary>A shape that the configuration lacks is shown by its id, as an error.</summary>
    public static INode OfShape(ShapeVO? row, string id, Rotation rotation)
    {
        if (row?.HasValidShape() != true)
            return new Label(id, ToolSkin.Error).Literal().NoWiderThan(Width);

        var blocks = row.CreateBlockArray().ApplyRotation(rotation);
        var cell = MathF.Min(LargestCell, MathF.Min(Width / blocks.Width, Height / blocks.Height));
        return Grid.Of(blocks.Width, new(cell), Space.None,
            blocks.Select(INode (block) => block is Empty ? Group.Gap(cell) : Art.Image("blocks/standard_blue", cell)));
    }

    public static INode OfKindWithName(Type kind) =>
        Column.Of(Space.None, OfKind(kind, 2 * KindHeight, KindHeight), new Label(kind.Name, ToolSkin.Caption).NoWiderThan(Width));

    /// <summary>A kind's picture is named after it: "RedFrogBlock" has "red_frog". A kind without one shows as a free cell.</summary>
    public static INode OfKind(Type kind, float width, float height, BlockColor color = default)
    {
        var words = kind == typeof(Standard) ? kind.Name + color : kind.Name.Replace("Block", "").Replace("Shield", "");
        var name = JsonNamingPolicy.SnakeCaseLower.ConvertName(words);
        return Catalogue.Contains("art/blocks/" + name) ? Art.Image("blocks/" + name, width, height) : new Box(Palette.CellLight, Space.Small).Sized(height);
    }
}
