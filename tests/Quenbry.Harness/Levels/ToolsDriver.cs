namespace Quenbry.Harness;

/// <summary>Works the level editor and the debug console as a designer does: by pointer and keys, finding controls by their text.</summary>
public sealed class ToolsDriver(GameSession session)
{
    const int MostWheelTurns = 60;

    public static LevelEditorMenu Editor => Scenes.Find<LevelEditorMenu>() ?? throw new InvalidOperationException("There is no editor.");

    /// <summary>Every text on show in the tools, scrolled into view or not.</summary>
    public static IEnumerable<string> Texts => Shown<Label>().Select(label => label.Text);

    public void Press(Key key, bool withControl = false)
    {
        Key[] keys = withControl ? [Key.Control, key] : [key];
        Send([.. keys.Select(down => new InputEvent.KeyPressed(down))]);
        Send([.. keys.Select(up => new InputEvent.KeyReleased(up))]);
    }

    /// <summary>Clicks the button with this caption or name: the first one or, of several, the nearest to the label <paramref name="beside"/>.</summary>
    public void Click(string button, string? beside = null, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Tap(Reveal(Nearest(Shown<Button>().Where(found => found.Label?.Text == button || found.Node.Name == button).Select(found => found.Node), beside, button)));
    }

    /// <summary>Replaces the text of the field nearest to a label.</summary>
    public void Type(string text, string beside)
    {
        Tap(Reveal(Nearest(Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node is { Name: "TextField", IsActiveInScene: true }), beside, "text field")));
        Press(Key.A, withControl: true);
        Send(new InputEvent.TextTyped(text));
        Press(Key.Enter);
    }

    public void Tap(Vector2 point)
    {
        Send(new InputEvent.PointerPressed(point));
        Send(new InputEvent.PointerReleased(point));

        // The pass that takes a click has already drawn what comes before the button.
        Send();
        Send();
    }

    static IEnumerable<SceneObject> Roots => new Component?[] { Scenes.Find<GameConsole>(), Scenes.Find<LevelEditorMenu>() }.OfType<Component>().Select(tool => tool.Node);

    static IEnumerable<T> Shown<T>() where T : Component => Roots.SelectMany(root => root.GetComponentsInChildren<T>()).Where(found => found.IsRunning);

    static SceneObject Nearest(IEnumerable<SceneObject> candidates, string? beside, string sought)
    {
        if (beside is not null)
        {
            var y = Shown<Label>().Last(label => label.Text.StartsWith(beside)).Node.WorldCenter.Y;
            candidates = candidates.OrderBy(node => MathF.Abs(node.WorldCenter.Y - y));
        }
        return candidates.FirstOrDefault() ?? throw new InvalidOperationException($"No {sought} among: {string.Join(" | ", Texts)}");
    }

    /// <summary>Turns the wheel until the pointer can reach the control, and answers where.</summary>
    Vector2 Reveal(SceneObject control)
    {
        for (var turn = 0; Pointer.TopHit(control.WorldCenter)?.IsWithin(control) != true; turn++)
        {
            if (turn == MostWheelTurns || control.GetComponentInParent<ScrollView>() is not { } list)
                throw new InvalidOperationException($"The pointer cannot reach {control}.");

            Send(new InputEvent.PointerMoved(list.Node.WorldCenter), new InputEvent.WheelTurned(MathF.Sign(control.WorldCenter.Y - list.Node.WorldCenter.Y)));
            for (var frame = 0; frame < 20; frame++)
                session.Step();
        }
        return control.WorldCenter;
    }

    void Send(params InputEvent[] inputs)
    {
        Array.ForEach(inputs, InputQueue.Post);
        session.Step();
    }
}
