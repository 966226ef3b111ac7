namespace Quenbry.Harness;

/// <summary>Works the level editor and the debug console as a designer does: by pointer and keys, finding controls by their text.</summary>
public sealed class ToolsDriver(GameSession session)
{
    const int MostWheelTurns = 60;

    /// <summary>A designer's taps come further apart than the halves of a double click: longer than a key rests, with frames to spare.</summary>
    const float PauseSeconds = Button.DefaultRestSeconds + 0.1f;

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

    /// <summary>A quick double click on the button, as a mouse sends it.</summary>
    public void DoubleClick(string button, string? beside = null)
    {
        var point = Reveal(Nearest(Shown<Button>().Where(found => found.Label?.Text == button || found.Node.Name == button).Select(found => found.Node), beside, button));
        session.StepUntil(() => Pointer.TopHit(point)?.GetComponentInParent<Button>() is { IsReady: true }, what: $"{button} to take a click");
        session.DoubleClick(point);
        Pause();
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
        // A key just come on screen is read before it is tapped.
        session.StepUntil(() => Pointer.TopHit(point)?.GetComponentInParent<Button>() is not { Interactable: true, IsReady: false }, what: "the key to take a tap");
        Send(new InputEvent.PointerPressed(point));
        Send(new InputEvent.PointerReleased(point));
        Pause();
    }

    /// <summary>
    /// Lets the tools take in what was done before anything comes next, at a designer's pace: further apart than the halves of
    /// a double click, so that a panel that a tap closed no longer catches the pointer.
    /// </summary>
    void Pause() => session.Step((int)MathF.Ceiling(PauseSeconds / HeadlessHost.FrameSeconds));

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
