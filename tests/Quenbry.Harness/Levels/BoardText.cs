using System.Reflection;

namespace Quenbry.Harness;

/// <summary>
/// Boards written as text: a line (or a slash) for each row, with blanks between the cells.
/// <code>
/// .                 a free cell
/// R B P G Y         a standard block of that colour
/// #                 a dead block
/// Pizza +           a kind by its name, without "Block"; + is another cell of a sized block
/// Sand>IceShield>R  covers over what they cover
/// Oyster(true)      constructor arguments; a goal is written Fog(Red:3)
/// </code>
/// </summary>
public static class BoardText
{
    static readonly Dictionary<string, Type> Kinds = BlockKinds.All.ToDictionary(NameOf);
    static readonly Dictionary<string, BlockColor> Colours = Enum.GetValues<BlockColor>().ToDictionary(colour => colour.ToString()[..1]);

    /// <summary>A level with plenty of moves, a fixed seed and no earned powers. Without goals, it has one that is out of reach.</summary>
    public static LevelSettingsV1 Level(string board, params (string Key, int Required)[] goals)
    {
        var blocks = Read(board);
        return new()
        {
            Rows = blocks.Height,
            Columns = blocks.Width,
            StartingBlocks = blocks,
            TotalMoves = 99,
            Goals = goals.Length > 0 ? [.. goals.Select(goal => new Goal(goal.Key, goal.Required))] : [new(StatKeyUtils.KEY_LINE_6X, 99)],
            HardcodedSeed = "test",
            PowerBlockDropTable = "None",
        };
    }

    public static string Free(int rows, int columns) => string.Join('/', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('.', columns)), rows));

    public static Array2D<Block> Read(string board)
    {
        var cells = Split(board);
        if (cells.Any(row => row.Length != cells[0].Length))
            throw new FormatException($"The rows differ in length:\n{board}");

        var grid = new Array2D<Block>(cells[0].Length, cells.Length, (row, column) => ReadBlock(cells[row][column]));
        foreach (var (block, row, column) in grid.DataWithPosition)
            if (block.ThisAndChildren().OfType<SizedBlock>().FirstOrDefault() is { } sized)
                for (int i = 1; i < sized.Width * sized.Height; i++)
                    if (grid[row + i / sized.Width, column + i % sized.Width] is Empty)
                        grid[row + i / sized.Width, column + i % sized.Width] = new Filler(sized.Guid);
        return grid;
    }

    public static Block ReadBlock(string cell)
    {
        if (cell is "." or "+")
            return new Empty();
        if (cell is "#")
            return new DeadBlock();
        if (Colours.TryGetValue(cell, out var colour))
            return new Standard(colour);

        string[] layers = cell.Split('>', 2);
        string[] words = layers[0].Split(['(', ',', ')'], StringSplitOptions.RemoveEmptyEntries);
        var kind = Kinds.GetValueOrDefault(words[0]) ?? throw new FormatException($"\"{words[0]}\" is not one of {string.Join(", ", Kinds.Keys)}.");
        var child = ReadBlock(layers.ElementAtOrDefault(1) ?? ".");
        var arguments = new Queue<string>(words.Skip(1));
        return (Block)Activator.CreateInstance(kind, [.. BlockKinds.ParametersOf(kind).Select(Argument)])!;

        object? Argument(ParameterInfo parameter) => parameter.ParameterType switch
        {
            var type when type == typeof(Block) => child,
            var type when arguments.Count == 0 => Activator.CreateInstance(type),
            var type when type == typeof(Goal) && arguments.Dequeue().Split(':') is [var key, var required] => new Goal(key, int.Parse(required)),
            { IsEnum: true } type => Enum.Parse(type, arguments.Dequeue()),
            var type => Convert.ChangeType(arguments.Dequeue(), type),
        };
    }

    /// <summary>The kinds on a board, without their arguments, one blank between cells.</summary>
    public static string Write(Array2D<Block> board) => string.Join('\n', board.Rows().Select(row => string.Join(' ', row.Select(Write))));

    public static string Write(Block block) => block switch
    {
        Empty => ".",
        Filler => "+",
        DeadBlock => "#",
        Standard standard => standard.BlockColor.ToString()[..1],
        { HasChild: true, Child: { } child } => $"{NameOf(block.GetType())}>{Write(child)}",
        _ => NameOf(block.GetType()),
    };

    /// <summary>Text as <see cref="Write(Array2D{Block})"/> would space it, so that an expected board can be set in columns.</summary>
    public static string Normalize(string board) => string.Join('\n', Split(board).Select(row => string.Join(' ', row)));

    static string[][] Split(string board) =>
    [
        .. board.Split(['\n', '/'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
    ];

    public static string NameOf(Type kind) => kind.Name.Replace("Block", "");
}
