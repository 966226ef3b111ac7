/*
 * Checks that a list with a small pool of rows looks like one that holds them all, refills only
 * what scrolls into use, and can grow and shrink. Init records each index that the list asks to
 * have filled, and each row's name carries its index, so the tests can compare both with the
 * scroll offset.
 */
namespace Quenbry.Tests.Lobby;

public sealed class InfiniteScrollTests : IDisposable
{
    const float RowHeight = 90, Spacing = 10, Pitch = RowHeight + Spacing, ViewportHeight = 900;
    /// <summary>
    /// The viewport spans nine pitches of 100, so five of the pooled rows are spare.
    /// </summary>
    const int PoolSize = 14;

    readonly HeadlessHost host = new();
    readonly InfiniteScroll list = Scenes.Add(new InfiniteScroll(NewRow, Spacing).Sized(500, ViewportHeight));
    readonly List<long> filled = [];

    ScrollView Scroll => HeadlessHost.AllShown<ScrollView>(list).Single();

    SceneObject[] Rows => [.. HeadlessHost.AllShown<Box>(list).Select(box => box.Node)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_row_lies_where_a_whole_list_would_have_it_and_a_step_fills_one_row()
    {
        Init(count: 1000, special: index => index % 7 == 0 ? NewRow() : null);

        foreach (var offset in (float[])[0, 290, 420, 310, 50_000, 49_950, 1e6f, 0])
        {
            Scroll.JumpTo(offset);
            host.Step();

            Assert.Equal(PoolSize, Rows.Length);
            // The viewport is centred on the origin. At offset 290, row 3 has its top at 450 + 290
            // - 300 = 440. The actual offset is used because 1e6 lies far beyond the 1000 rows.
            Assert.All(Rows, row => Assert.Equal(ViewportHeight / 2 + Scroll.Offset - long.Parse(row.Name) * Pitch, row.WorldRect.Max.Y, tolerance: 0.1));
            Assert.True(Rows[0].WorldRect.Max.Y >= ViewportHeight / 2 && Rows[^1].WorldRect.Min.Y <= -ViewportHeight / 2);
        }

        list.ScrollToIndex(500);
        filled.Clear();
        Scroll.JumpTo(Scroll.Offset + Pitch);
        // One pitch further, a single row enters the pool and the other 13 keep their data.
        Assert.Equal([510], filled);
    }

    [Fact]
    public void A_short_list_never_asks_for_rows_that_it_lacks_and_can_grow()
    {
        Init(count: 3);
        host.Drag(Vector2.Zero, new(0, -800));
        host.Drag(Vector2.Zero, new(0, 800));
        list.ScrollToIndex(1);
        Assert.Equal([0, 1, 2], filled.Distinct());

        list.AppendData(97);
        list.ScrollToIndex(99);
        Assert.Equal("99", Rows[^1].Name);

        list.SetDataLength(2);
        Assert.Equal(["0", "1"], Rows.Select(row => row.Name));
    }

    static INode NewRow() => new Box(Color.White).Sized(400, RowHeight);

    void Init(long count, Func<long, INode?>? special = null)
    {
        list.Init((index, _) => filled.Add(index), null, special, count);
        host.Step(2);
    }
}
