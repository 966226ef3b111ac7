namespace Quenbry.Harness;

/// <summary>What a planner needs to know of one cell.</summary>
/// <param name="Hits">The line clears that it takes to free the cell; 0 for a free one.</param>
/// <param name="Worth">What one hit does for the goals.</param>
/// <param name="IsShut">An oyster that is closed now; it is open on every other move.</param>
readonly record struct Tile(int Hits, float Worth, bool? IsShut = null)
{
    public const int Never = 1000;

    public bool IsFree => Hits == 0;
}

/// <summary>Tells what blocks, cells and clears are worth to the open goals of a run.</summary>
sealed class Appraiser
{
    const float GoalBlock = 20, Colour = 6, Power = 8;

    readonly State state;
    readonly HashSet<string> wanted;

    public Appraiser(State state)
    {
        this.state = state;
        wanted = [.. state.GoalStatus.Where(goal => !goal.IsComplete).Select(goal => goal.StatKey), .. state.AlwaysDisplayIconInGoalArea];

        // Fog and the line-clear blocks give way only to goals of their own.
        foreach (var waiting in state.Board.Blocks.SelectMany(block => block.ThisAndChildren()).OfType<IWaitsForGoal>())
            wanted.Add(waiting.Goal.Key);

        Obstruction = new(state.Board.Blocks.Width, state.Board.Blocks.Height, 0f);
        foreach (var (block, row, column) in state.Board.BlocksWithPosition.Where(cell => wanted.Contains(cell.data.StatKey)))
            MarkPath(block, row, column);
    }

    /// <summary>What it costs to have each cell occupied, because a walker needs to pass there.</summary>
    public Array2D<float> Obstruction { get; }

    /// <summary>What any line is worth before it is full, when a goal asks for several at once and so they are better saved up.</summary>
    public float SavedLineWorth => Enumerable.Range(2, 5).Any(IsLineGoal) ? 1.5f * GoalBlock : 0;

    public Tile Appraise(Block block) => block switch
    {
        Empty => default,
        Filler { Parent: { } parent } => Appraise(parent),
        Standard => new(1, (wanted.Contains(block.StatKey) ? Colour : 0) + (wanted.Contains(StatKeyUtils.SCORE) ? 1 : 0)),
        PowerBlock or HiddenPowerBlock => new(1, Power + Worth(block)),
        DeadBlock or DiamondBlock or DuckBlock or PenguinBlock or ParachuteBlock or IWaitsForGoal => new(Tile.Never, 0),
        BeehiveBlock or BoomboxBlock or Mailbox => new(Tile.Never, Worth(block) / Span(block)),
        OysterBlock oyster => new(1, Worth(block), !oyster.Toggled),
        DoubleOysterBlock oyster => new(oyster.Health, Worth(block), !oyster.Toggled),
        MoleBlock mole => new(mole.Toggled ? 1 : 2, Worth(block)),
        SlotsBlock => new(4, Worth(block) / 2),
        ShieldBlock shield => new(shield.Health, Worth(block)),
        BaseSandBlock { Child: { } child } when Appraise(child) is var under =>
            new(1 + under.Hits, child.ThisAndChildren().Append(block).Max(Worth)),
        PianoBlock or MiniPianoBlock => new(1, PianoWorth(block)),
        EasyMultiBlock multi => new(multi.Health, MathF.Max(Worth(block), wanted.Contains(Offspring(block)) ? GoalBlock : 0) / Span(block)),
        SnowmanBlock => new(2, Worth(block) + (wanted.Contains(StatKeyUtils.KEY_SAND) ? GoalBlock : 0)),
        _ => new(1, Worth(block)),
    };

    /// <summary>Clearing lines at once earns power blocks, which are the only way to some goals.</summary>
    public float ClearWorth(int lines)
    {
        if (lines == 0)
            return 0;

        bool servesLineGoal = Enumerable.Range(1, lines).Any(IsLineGoal);
        bool needsPowers = wanted.Contains(StatKeyUtils.KEY_DIAMOND) || wanted.Any(StatKeyUtils.IsPowerBlock);
        return (servesLineGoal ? 2 * GoalBlock * lines : 0) + lines * lines * (needsPowers ? 8 : 3);
    }

    static string Offspring(Block block) => block switch
    {
        NestBlock => StatKeyUtils.KEY_CEMENT,
        VendingMachineBlock => StatKeyUtils.KEY_SODA_CAN,
        BookshelfBlock => StatKeyUtils.KEY_BOOK,
        _ => "",
    };

    // A line counts once for a sized block, however many of its cells it crosses.
    static float Span(Block block) => block is SizedBlock sized ? (sized.Width + sized.Height) / 2f : 1;

    bool IsLineGoal(int lines) => wanted.Contains($"Line{lines}X") || wanted.Contains($"Line{lines}XPlus");

    float Worth(Block block) => wanted.Contains(block.StatKey) ? GoalBlock : 0;

    /// <summary>A piano must stay while notes are being counted, and go when the board has to be rid of them.</summary>
    float PianoWorth(Block piano)
    {
        const string note = StatKeyUtils.KEY_NOTE;
        int notesToCome = state.RemainingGoal(note, 0) - state.Board.Blocks.Count(block => block is NoteBlock);
        if (notesToCome > 0)
            return -3 * GoalBlock;
        return state.Settings.DynamicGoals.Contains(note) ? GoalBlock : Worth(piano);
    }

    void MarkPath(Block walker, int row, int column)
    {
        if (walker is not (DuckBlock or PenguinBlock or ParachuteBlock))
            return;

        for (int step = 1; step < Math.Max(Obstruction.Width, Obstruction.Height); step++)
        {
            float cost = GoalBlock / (1 + step * 0.25f);
            if (walker is DuckBlock)
                Mark(row, column + step, cost);
            else if (walker is PenguinBlock)
                Mark(row + step, column, cost);
            else
                // Which way it swings next is not to be seen, so both sides are kept open.
                for (int side = -1; side <= 1; side++)
                    if ((side != 0) == (step % 2 == 1))
                        Mark(row + step, column + side, side == 0 ? cost : cost / 2);
        }

        void Mark(int r, int c, float cost)
        {
            if (Obstruction.Contains(r, c))
                Obstruction[r, c] += cost;
        }
    }
}
