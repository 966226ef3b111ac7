namespace Quenbry.Engine;

/// <summary>
/// An immediate-mode GUI for tools. <paramref name="pass"/> runs once a frame and calls for the controls that it wants;
/// behind it, scene objects are kept from frame to frame for as long as the same calls come in the same order.
/// </summary>
public sealed partial class Gui(GuiSkin skin, Action<Gui> pass) : Component
{
    readonly Dictionary<string, GuiArea> areas = [];
    readonly Stack<GuiFlow> flows = [];
    float clickedAt = float.NegativeInfinity;

    GuiFlow Flow => flows.TryPeek(out var flow) ? flow : throw new InvalidOperationException("Controls belong inside an area.");

    /// <summary>
    /// A panel that swallows the pointer. The one that appeared last lies on top; its name keeps its scroll position. Where
    /// its controls need more height than the rectangle, it grows downward, or, if it <paramref name="growsUp"/>, upward as
    /// far as the window allows.
    /// </summary>
    public Scope Area(string name, Rect rect, bool growsUp = false)
    {
        if (!areas.TryGetValue(name, out var area))
            areas[name] = area = Node.Add(new GuiArea(skin).Named(name));

        area.Begin(rect, growsUp);
        return Enter(area.Flow, area.End);
    }

    /// <summary>Scrolls what is drawn inside it. Takes the rest of its area, less the rows that are to follow it.</summary>
    public Scope ScrollView(int rowsBelow = 0)
    {
        var scroll = Flow.Next(typeof(GuiScrollView), () => new GuiScrollView(skin));
        scroll.Height = Flow.HeightLeft - rowsBelow * (skin.RowHeight + skin.Spacing);
        Flow.Add(scroll, null);
        return Enter(scroll.Flow, scroll.End);
    }

    /// <summary>The height of an area's key drawn <paramref name="rowHeight"/> tall: as tall as the floor under text needs its words.</summary>
    public static float KeyHeight(float rowHeight) => MathF.Max(rowHeight, Engine.Label.SmallestPixels / Screen.PixelsPerUnit * TextLayout.LineHeight);

    /// <summary>
    /// Lays controls side by side. Those without a width share what the others leave. A row that <paramref name="wraps"/>
    /// lays its keys in rows of fewer where the width cannot hold them at the floor under text, each as tall as that needs.
    /// </summary>
    public Scope Row(bool wraps = false)
    {
        Flow.BeginRow(wraps);
        return new(Flow.EndRow);
    }

    public Scope Indent(float width)
    {
        var flow = Flow;
        flow.Indent += width;
        return new(() => flow.Indent -= width);
    }

    /// <summary>An empty cell of a row.</summary>
    public void FlexibleSpace() => Flow.Add(null, null);

    protected override void OnUpdate()
    {
        flows.Clear();
        pass(this);
        var isClosedByTap = Time.Elapsed - clickedAt < Engine.Button.DefaultRestSeconds;
        foreach (var area in areas.Values)
            area.HideIfNotDrawn(isClosedByTap);
    }

    Scope Enter(GuiFlow flow, Action end)
    {
        flows.Push(flow);
        return new(() =>
        {
            flows.Pop();
            end();
        });
    }

    /// <summary>Ends an area, a scroll view, a row or an indent at the end of its <c>using</c> block.</summary>
    public readonly struct Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
