namespace Quenbry.Tests.Board.Model;

/// <summary>
/// A board played through the real controller and views, in a notation short enough for tables. Boards are
/// <see cref="BoardText"/>. Goals and counts are "Key:number". Moves are:
/// <code>
/// 0,2          drag a blue block to row 0, column 2
/// 0,2[11,01]   drag that shape there
/// Booster@0,2  match that one cell with that source
/// wait         let a second pass
/// </code>
/// </summary>
sealed class SmallBoard(string board, string goals = "") : IDisposable
{
    readonly LevelFixture level = LevelFixture.Start(NeverEnding(board, goals));

    public GameController Controller => level.Controller;

    public Array2D<Block> Blocks => level.State.Board.Blocks;

    public static void Check(string board, string goals, string moves, string after, string counts)
    {
        using var played = new SmallBoard(board, goals);
        played.Play(moves);
        played.Expect(after);
        played.ExpectCounts(counts);
    }

    public void Dispose() => level.Dispose();

    public void Play(string moves)
    {
        foreach (var move in moves.Split(' '))
        {
            Start(move);
            Settle();
        }
    }

    /// <summary>Makes a move without waiting for what follows.</summary>
    public void Start(string move)
    {
        if (move == "wait")
        {
            level.Wait(seconds: 1);
        }
        else if (move.Split('@') is [var source, var target])
        {
            var (row, col) = Position(target);
            Controller.ExecuteCommand(new MatchCellsCommand(level.Cell(row, col), Enum.Parse<UpdateSource>(source), false));
        }
        else
        {
            var parts = move.Split('[');
            var (row, col) = Position(parts[0]);
            level.SetShelf(parts is [_, var shape] ? BoardText.Write(ShapeVOExtensions.CreateBlockArray("[" + shape)) : "B", "B");
            Assert.True(level.Drop(slot: 0, row, col), $"{move} does not fit on\n{level.Board}");
        }
    }

    /// <summary>Makes a move that leaves nothing behind: a block is placed in the last free cell, and taken out again.</summary>
    public void PassTurn()
    {
        var (_, row, col) = Blocks.DataWithPosition.Last(cell => cell.data is Empty);
        Play($"{row},{col} Booster@{row},{col}");
    }

    public void Settle() => level.Settle();

    public void RunUntil(Func<bool> condition) => level.RunUntil(condition);

    public void Expect(string expected) => Assert.Equal(expected, level.Board.Replace("\n", " / "));

    public void ExpectCounts(string counts) =>
        Assert.Equal(counts, string.Join(' ', Pairs(counts).Select(count => $"{count.Key}:{level.Counts(count.Key)[0]}")));

    /// <summary>Its last goal is out of reach, and its first shape fits anywhere.</summary>
    static LevelSettingsV1 NeverEnding(string board, string goals)
    {
        var settings = BoardText.Level(board, [.. Pairs(goals), (StatKeyUtils.KEY_LINE_6X, 99)]);
        settings.ShapeDropSettings.SeededShapesList = [new("Single", Rotation.None)];
        return settings;
    }

    static (int, int) Position(string text) => text.Split(',') is [var row, var col] ? (int.Parse(row), int.Parse(col)) : throw new FormatException(text);

    static IEnumerable<(string Key, int Number)> Pairs(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':')).Select(pair => (pair[0], int.Parse(pair[1])));
}
