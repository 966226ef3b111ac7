namespace Quenbry.Engine;

/// <summary>The controls of one area or scroll view, laid out in rows from the top left.</summary>
sealed class GuiFlow(SceneObject node, float spacing, KeyWords? words = null)
{
    readonly List<(object Kind, IGuiControl Control)> controls = [];
    readonly List<(IGuiControl? Control, float? Width)> row = [];
    Vector2 size;
    float top;
    int used;
    bool isInRow, wraps;

    public float Indent { get; set; }

    /// <summary>How large the words on its keys may be, where they keep to one size: in the rows of an area, not in a scrolled list, whose keys differ by kind.</summary>
    public KeyWords? Words => words;

    public float HeightLeft => size.Y - top;

    public void Begin(Vector2 room)
    {
        (size, top, used, Indent, isInRow) = (room, 0, 0, 0, false);
        row.Clear();
    }

    /// <summary>Drops the controls that were not called for, and answers the height of the rest.</summary>
    public float End()
    {
        DropFrom(used);
        words?.EndPass();
        return MathF.Max(0, top - spacing);
    }

    /// <summary>The control that stood next in the last pass if it is of the same kind, or else a new one.</summary>
    public T Next<T>(object kind, Func<T> create) where T : IGuiControl
    {
        if (used == controls.Count)
        {
            controls.Add((kind, node.Add(create())));
        }
        else if (!controls[used].Kind.Equals(kind))
        {
            controls[used].Control.Node.Destroy();
            controls[used] = (kind, node.Add(create()));
        }
        return (T)controls[used++].Control;
    }

    /// <summary>Outside a row, the control is a row by itself.</summary>
    public void Add(IGuiControl? control, float? width)
    {
        row.Add((control, width));
        if (!isInRow)
            EndRow();
    }

    public void BeginRow(bool wraps = false) => (isInRow, this.wraps) = (true, wraps);

    public void EndRow()
    {
        // The keys of a row that wraps lie in rows of fewer where the width cannot hold them all side by side at the floor
        // under text, as in a narrow window.
        var perRow = wraps ? KeysThatFit() : row.Count;
        if (perRow < row.Count)
        {
            var cells = row.ToArray();
            for (var start = 0; start < cells.Length; start += perRow)
            {
                row.Clear();
                row.AddRange(cells[start..Math.Min(cells.Length, start + perRow)]);
                LayRow();
            }
        }
        else
        {
            LayRow();
        }

        (isInRow, wraps) = (false, false);
        row.Clear();
    }

    int KeysThatFit()
    {
        var widest = 0f;
        foreach (var (control, width) in row)
        {
            if (width is not null || control is not GuiButton key)
                return row.Count;
            widest = MathF.Max(widest, key.WidthAtFloor);
        }

        if (widest <= 0)
            return row.Count;

        // Rows of about one length, so that no key is left alone on the last where others could join it.
        var fit = Math.Clamp((int)((size.X - Indent + spacing) / (widest + spacing)), 1, row.Count);
        var rows = (row.Count + fit - 1) / fit;
        return (row.Count + rows - 1) / rows;
    }

    void LayRow()
    {
        var taken = row.Sum(cell => cell.Width ?? 0) + spacing * (row.Count - 1);
        var share = MathF.Max(1, (size.X - Indent - taken) / Math.Max(1, row.Count(cell => cell.Width is null)));

        var height = 0f;
        foreach (var (control, width) in row)
        {
            if (control is GuiButton key)
                key.KeepsToFloor = wraps;
            height = MathF.Max(height, control?.Resize(width ?? share) ?? 0);
        }

        var left = Indent;
        foreach (var (control, width) in row)
        {
            control?.Node.CenteredOn(Anchor.TopLeft, left + (width ?? share) / 2, -(top + height / 2));
            left += (width ?? share) + spacing;
        }

        top += height + spacing;
    }

    void DropFrom(int index)
    {
        for (var i = index; i < controls.Count; i++)
            controls[i].Control.Node.Destroy();
        controls.RemoveRange(index, controls.Count - index);
    }
}
