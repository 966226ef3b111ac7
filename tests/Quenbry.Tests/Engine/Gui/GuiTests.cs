/*
 * Drives text fields, a scrolling grid and buttons with posted input and checks what the controls
 * return. Show hosts a test's callback in a panel, steps the host until the controls exist as
 * scene nodes, and returns the node to aim at. The callback writes to captured locals, so
 * assertions read the outcome of the latest frame.
 */
namespace Quenbry.Tests.Engine;

public sealed class GuiTests : IDisposable
{
    static readonly Rect Panel = Rect.Around(Vector2.Zero, new(800, 400));

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_text_field_edits_at_its_caret_and_pastes_one_line()
    {
        // With | as the caret, the keys below give ab😀|d, ab|d, |abd, a|bd and a|d, and typing
        // then gives aé|d.
        var text = "ab😀d";
        var field = Show(gui => text = gui.TextField(text), "TextField");
        host.Clipboard = "x\r\ny";
        host.Post(new InputEvent.TextTyped("lost"));

        host.Click(field.WorldCenter);
        Press(Key.Left, Key.Backspace, Key.Home, Key.Right, Key.Delete);
        host.Post(new InputEvent.TextTyped("é"));
        host.Post(new InputEvent.KeyPressed(Key.Control));
        // V is only queued here and shares a frame with the release of Control, so the paste
        // relies on events being taken in order.
        InputQueue.Post(new InputEvent.KeyPressed(Key.V));
        host.Post(new InputEvent.KeyReleased(Key.Control));
        Assert.Equal("aéxyd", text);

        host.Click(field.WorldRect.Inset(2).Min);
        host.Post(new InputEvent.TextTyped("<"));
        host.Click(Panel.Inset(4).Min);
        host.Post(new InputEvent.TextTyped("lost"));
        Assert.Equal("<aéxyd", text);
    }

    [Fact]
    public void A_click_never_puts_the_caret_inside_a_character()
    {
        // The emoji is two UTF-16 units, and a caret between them would let the typed mark split
        // the pair.
        var text = "😀";
        var field = Show(gui => text = gui.TextField(text), "TextField");

        host.Click(field.WorldCenter);
        host.Post(new InputEvent.TextTyped("!"));

        Assert.Equal("😀!", text);
    }

    [Fact]
    public void A_long_list_scrolls_by_its_bar_and_what_is_scrolled_away_takes_no_clicks()
    {
        // Item 39 sits alone in the fourteenth row, since 39 / 3 = 13 counted from zero.
        string[] names = [.. Enumerable.Range(0, 40).Select(number => $"Item {number}")];
        var (picked, closes) = (0, 0);
        var bar = Show(gui =>
        {
            using (gui.ScrollView(rowsBelow: 1))
                picked = gui.SelectionGrid(picked, names, columns: 3);
            closes += gui.Button("Close") ? 1 : 0;
        }, "Bar");

        host.Click("Close");
        Assert.Equal((0, 1), (picked, closes));

        host.Drag(bar.WorldCenter, bar.WorldRect.Min);
        host.Click("Item 39");
        host.Step(5);
        Assert.Equal((39, 1), (picked, closes));
    }

    SceneObject Show(Action<Gui> controls, string nameSought)
    {
        var root = Scenes.Add(new Gui(ToolSkin.Gui, gui =>
        {
            using var area = gui.Area("Panel", Panel);
            controls(gui);
        }));
        host.Step(2);
        // Single fails the test if no node, or more than one, has the name.
        return root.Node.SelfAndDescendants().Single(node => node.Name == nameSought);
    }

    void Press(params Key[] keys) => Array.ForEach(keys, key => host.Post(new InputEvent.KeyPressed(key)));
}
