/*
 * Stores a grid in one flat array, where a cell's index is col + row * Width, and offers reads,
 * tests and changes by cell, row, column or whole grid. Every constructor ends in the private one,
 * which checks that the array fits the dimensions; Width and Height never change after that,
 * though cells may. The sequence methods are lazy and read cells only as they are enumerated, so
 * they show later changes. Rotation builds new grids from a single step, the counter-clockwise
 * turn, which makes the right column the top row; a flip takes two such steps and a clockwise turn
 * three.
 */
using Newtonsoft.Json;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data;

/// <summary>A row-major grid with row 0 at the top. It has no lock.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Array2D<T> : IEnumerable<T>, IEquatable<Array2D<T>>
{
    /// <summary>
    /// Goes by the declared T, not by the elements: a grid of a plain base type shares its elements
    /// even if some of them are cloneable.
    /// </summary>
    static readonly bool ClonesElements = typeof(ICloneable).IsAssignableFrom(typeof(T));

    [JsonProperty]
    readonly T[] data;

    public Array2D(int width, int height, T defaultValue) : this(new T[width * height], width, height) => Fill(defaultValue);

    /// <summary>Calls <paramref name="builder"/> with (row, column) for each cell in store order.</summary>
    public Array2D(int width, int height, Func<int, int, T> builder) : this(new T[width * height], width, height)
    {
        // A width of 0 means no cells, so the loop never reaches the division.
        for (var i = 0; i < data.Length; i++)
            data[i] = builder(i / width, i % width);
    }

    /// <summary>Cloneable elements, such as blocks, are cloned; all others are shared.</summary>
    public Array2D(Array2D<T> copy) : this([.. copy.data], copy.Width, copy.Height)
    {
        // The array itself is already a copy here, so the clones do not touch the source grid. A
        // null cell fails the pattern and stays null.
        if (ClonesElements)
            ApplyToArray(static cell => cell is ICloneable cloneable ? (T)cloneable.Clone() : cell);
    }

    /// <summary>
    /// Json.NET calls this with the stored members, matched to the parameters by name. Missing data
    /// counts as an empty array, which fits only if a dimension is 0.
    /// </summary>
    [JsonConstructor]
    Array2D(T[]? data, int width, int height)
    {
        this.data = data ?? [];
        // The product is taken as a long because 65536 * 65536 wraps to 0 as an int and would pass
        // for an empty grid.
        if (width < 0 || height < 0 || this.data.Length != (long)width * height)
            throw new ArgumentException($"A grid of {height} rows and {width} columns cannot hold {this.data.Length} cells.");

        Width = width;
        Height = height;
    }

    [JsonProperty]
    public int Width { get; }

    [JsonProperty]
    public int Height { get; }

    public int Length => data.Length;

    /// <summary>
    /// Only the flat index is checked against the array. In a grid 4 wide, [0, 5] reads index 5,
    /// which is the cell [1, 1], and [1, -1] reads [0, 3]. Ask Contains first if the position may
    /// lie outside.
    /// </summary>
    public T this[int row, int col]
    {
        get => data[col + row * Width];
        set => data[col + row * Width] = value;
    }

    public IEnumerable<IndexWith<T>> DataWithPosition => Enumerable.Range(0, Height).SelectMany(RowWithPosition);

    public bool Contains(int row, int col) => row >= 0 && row < Height && col >= 0 && col < Width;

    public IEnumerable<IEnumerable<T>> Rows() => Enumerable.Range(0, Height).Select(Row);

    public IEnumerable<IEnumerable<T>> Columns() => Enumerable.Range(0, Width).Select(Column);

    public IEnumerable<T> Row(int row) => Enumerable.Range(0, Width).Select(col => this[row, col]);

    public IEnumerable<T> Column(int col) => Enumerable.Range(0, Height).Select(row => this[row, col]);

    public IEnumerable<IndexWith<T>> RowWithPosition(int row) =>
        Enumerable.Range(0, Width).Select(col => new IndexWith<T>(this[row, col], row, col));

    public IEnumerable<IndexWith<T>> ColumnWithPosition(int col) =>
        Enumerable.Range(0, Height).Select(row => new IndexWith<T>(this[row, col], row, col));

    // The line tests run on every frame, so they are plain loops.
    public bool RowWithAll(int row, Func<T, bool> predicate)
    {
        for (var col = 0; col < Width; col++)
        {
            if (!predicate(this[row, col]))
                return false;
        }
        return true;
    }

    public bool ColumnWithAll(int col, Func<T, bool> predicate)
    {
        for (var row = 0; row < Height; row++)
        {
            if (!predicate(this[row, col]))
                return false;
        }
        return true;
    }

    public bool AnyRowWithAll(Func<T, bool> predicate)
    {
        for (var row = 0; row < Height; row++)
        {
            if (RowWithAll(row, predicate))
                return true;
        }
        return false;
    }

    public bool AnyColumnWithAll(Func<T, bool> predicate)
    {
        for (var col = 0; col < Width; col++)
        {
            if (ColumnWithAll(col, predicate))
                return true;
        }
        return false;
    }

    /// <summary>The first cell that equals <paramref name="value"/>, or (-1, -1).</summary>
    public (int row, int col) RowAndColumnOf(T value) => PositionOf(Array.IndexOf(data, value));

    /// <summary>The first cell that passes, or (-1, -1).</summary>
    public (int row, int col) FindRowAndColumn(Predicate<T> predicate) => PositionOf(Array.FindIndex(data, predicate));

    /// <summary>
    /// Each result is stored before the next cell is read, so a change that looks at the grid sees
    /// the new values to its left.
    /// </summary>
    public void ApplyToRow(int row, Func<T, T> change)
    {
        for (var col = 0; col < Width; col++)
            this[row, col] = change(this[row, col]);
    }

    public void ApplyToColumn(int col, Func<T, T> change)
    {
        for (var row = 0; row < Height; row++)
            this[row, col] = change(this[row, col]);
    }

    public void ApplyToArray(Func<T, T> change)
    {
        for (var i = 0; i < data.Length; i++)
            data[i] = change(data[i]);
    }

    public void ApplyToArray(Func<T, int, int, T> change)
    {
        // In a grid 4 wide, index 6 is row 1, column 2.
        for (var i = 0; i < data.Length; i++)
            data[i] = change(data[i], i / Width, i % Width);
    }

    public void ForEach(Action<T> action) => Array.ForEach(data, action);

    public void ForEachWithIndex(Action<T, int, int> action)
    {
        for (var i = 0; i < data.Length; i++)
            action(data[i], i / Width, i % Width);
    }

    /// <summary>
    /// Puts the same value in every cell, so a reference type ends up as one shared object.
    /// </summary>
    public void Fill(T value) => Array.Fill(data, value);

    /// <summary>A new grid that shares this one's elements.</summary>
    public Array2D<T> RotateMatrixCounterClockwise() => new(Height, Width, (row, col) => this[col, Width - 1 - row]);

    /// <summary>Always a new grid. A turned one shares this one's elements; an unturned one is a copy.</summary>
    public Array2D<T> ApplyRotation(Rotation rotation) => rotation switch
    {
        Rotation.CCW => RotateMatrixCounterClockwise(),
        Rotation.Flip => RotateMatrixCounterClockwise().RotateMatrixCounterClockwise(),
        Rotation.CW => ApplyRotation(Rotation.Flip).RotateMatrixCounterClockwise(),
        _ => new Array2D<T>(this),
    };

    /// <summary>
    /// Compares cells in store order with the default equality of T, so two grids with the same
    /// cells but other dimensions differ.
    /// </summary>
    public bool Equals(Array2D<T>? other) =>
        other is not null && Width == other.Width && Height == other.Height && data.SequenceEqual(other.data);

    public override bool Equals(object? obj) => Equals(obj as Array2D<T>);

    /// <summary>
    /// Leaves the cells out, so the hash stays the same when they change. Equal grids still share a
    /// hash, but so do all grids of one size.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Width, Height);

    /// <summary>A value enumerator, so that <c>foreach</c> allocates nothing.</summary>
    public ArraySegment<T>.Enumerator GetEnumerator() => new ArraySegment<T>(data).GetEnumerator();

    /// <summary>
    /// Callers that go through the interface, LINQ among them, get the enumerator boxed.
    /// </summary>
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    (int row, int col) PositionOf(int index) => index < 0 ? (-1, -1) : (index / Width, index % Width);
}
