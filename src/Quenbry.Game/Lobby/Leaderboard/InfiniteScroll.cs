namespace Com.Tarvosk.Leaderboard.UI;

/// <summary>
/// A list of any length, of rows of one height. It keeps only the rows near the viewport, refills them as the list
/// scrolls, and lets two spacers stand in for the rest.
/// </summary>
public sealed class InfiniteScroll : BaseGameComponent
{
    const int SpareRows = 4, RowsAboveViewport = 2;

    readonly Func<INode> rowTemplate;
    readonly ScrollView scrollRect;
    readonly Column viewParent;
    readonly SceneObject topBuffer = Group.Gap(0), bottomBuffer = Group.Gap(0);

    /// <summary>The rows in the list now, by index.</summary>
    readonly SortedDictionary<long, SceneObject> shown = [];

    readonly HashSet<SceneObject> specialObjects = [];
    Action<long, SceneObject>? onFill;
    Action<long>? onPositionChanged;
    Func<long, INode?>? objectSpawner;
    float viewHeight;
    long count, previousPosition;

    public InfiniteScroll(Func<INode> rowTemplate, float spacing)
    {
        this.rowTemplate = rowTemplate;
        viewParent = Column.Of(spacing);
        this.Containing(scrollRect = new ScrollView(Column.Of(Space.None, topBuffer, viewParent, bottomBuffer)).Catching().Stretch());
        scrollRect.Scrolled += OnScrolled;
    }

    /// <summary>The pool; empty until the frame in which the list was initialised has been laid out.</summary>
    public SceneObject[] Views { get; private set; } = [];

    public bool HasBeenInitialized { get; private set; }

    float RowPitch => viewHeight + viewParent.Spacing;

    /// <param name="onFill">Puts an index's content into a row.</param>
    /// <param name="onPositionChanged">Hears the index of the first row that is kept.</param>
    /// <param name="objectSpawner">May answer a row of its own for an index, in place of a pooled one.</param>
    public void Init(Action<long, SceneObject> onFill, Action<long>? onPositionChanged, Func<long, INode?>? objectSpawner, long count)
    {
        (this.onFill, this.onPositionChanged, this.objectSpawner) = (onFill, onPositionChanged, objectSpawner);
        StopAllRoutines();
        viewParent.DestroyAllChildren();
        shown.Clear();
        specialObjects.Clear();
        Views = [];
        HasBeenInitialized = true;
        InitData(count);
        StartRoutine(CreateViews());
    }

    /// <summary>Starts over from the top, with every row filled anew.</summary>
    public void InitData(long count)
    {
        foreach (var index in shown.Keys.ToList())
            Release(index);
        previousPosition = 0;
        scrollRect.JumpTo(0);
        SetDataLength(count);
    }

    public void AppendData(long length) => SetDataLength(count + length);

    public void SetDataLength(long length)
    {
        count = Math.Max(0, length);
        ShowFrom(ClampPosition(previousPosition));
    }

    /// <summary>Brings a row to two rows below the top.</summary>
    public void ScrollToIndex(long centerOn) => scrollRect.JumpTo(HeightAtPosition(centerOn - RowsAboveViewport));

    public float HeightAtPosition(long position) => RowPitch * position;

    IEnumerator CreateViews()
    {
        // A row's height is known only once one has been filled and laid out.
        var first = viewParent.Node.Add(rowTemplate()).Node;
        if (count > 0)
            onFill?.Invoke(0, first);
        yield return Wait.EndOfFrame;

        Node.ApplyLayout();
        viewHeight = MathF.Max(1, first.Size.Y);
        var poolSize = (int)MathF.Round(scrollRect.Node.Size.Y / viewHeight) + SpareRows;
        Views = [first.Hidden(), .. Enumerable.Range(1, poolSize - 1).Select(_ => viewParent.Node.Add(rowTemplate()).Node.Hidden())];
        ShowFrom(0);
    }

    /// <summary>A list shorter than the pool has only position 0.</summary>
    long ClampPosition(long position) => Math.Clamp(position, 0, Math.Max(0, count - Views.Length));

    void OnScrolled()
    {
        if (Views.Length == 0)
            return;

        var position = ClampPosition((long)((scrollRect.Offset - RowsAboveViewport * viewHeight) / RowPitch));
        if (position == previousPosition)
            return;

        ShowFrom(position);
        onPositionChanged?.Invoke(position);
    }

    /// <summary>Rows that stay in range are left as they are, so a step of one row fills one.</summary>
    void ShowFrom(long position)
    {
        previousPosition = position;
        var end = Math.Min(count, position + Views.Length);
        foreach (var index in shown.Keys.Where(index => index < position || index >= end).ToList())
            Release(index);

        for (var index = position; index < end; index++)
        {
            if (!shown.TryGetValue(index, out var row))
                row = shown[index] = Fill(index);
            row.SiblingIndex = (int)(index - position);
        }

        topBuffer.Sized(0, HeightAtPosition(position));
        bottomBuffer.Sized(0, HeightAtPosition(count - end));
        Node.ApplyLayout();
    }

    SceneObject Fill(long index)
    {
        var row = objectSpawner?.Invoke(index)?.Node;
        if (row is null)
            row = Views.First(view => !view.Active);
        else
            specialObjects.Add(viewParent.Node.Add(row));

        row.SetActive(true).Named(index.ToString());
        onFill?.Invoke(index, row);
        return row;
    }

    void Release(long index)
    {
        var row = shown[index].Hidden();
        shown.Remove(index);
        if (specialObjects.Remove(row))
            row.Destroy();
    }
}
