namespace Quenbry.Harness;

// Finding what the player would see, and aiming the pointer at it.
public partial class HeadlessHost
{
    public static IEnumerable<T> AllShown<T>(INode? within = null) where T : class =>
        (within?.Node ?? Scenes.Root).SelfAndDescendants().Where(node => node.IsActiveInScene && node.IsAlive).Select(node => node.GetComponent<T>()).OfType<T>();

    public static bool IsShown<T>(INode? within = null) where T : class => AllShown<T>(within).Any();

    public static bool ShowsText(string text, INode? within = null) => AllShown<Label>(within).Any(label => label.Text == text);

    /// <summary>Whether a press on the object's middle would reach it.</summary>
    public static bool IsReachable(INode target)
    {
        var hit = Pointer.TopHit(target.Node.WorldCenter);
        while (hit != null && hit != target.Node)
            hit = hit.Parent;
        return hit != null;
    }

    /// <summary>Whether the button that a press on the object's middle would reach still ignores clicks after the last one, or after coming on screen.</summary>
    public static bool IsResting(INode target) => Pointer.TopHit(target.Node.WorldCenter)?.GetComponentInParent<Button>() is { Interactable: true, IsReady: false };

    public T WaitFor<T>() where T : class
    {
        StepUntil(() => IsShown<T>(), what: typeof(T).Name);
        return AllShown<T>().Last();
    }

    public void Click(Vector2 point)
    {
        Post(new InputEvent.PointerMoved(point));
        Post(new InputEvent.PointerPressed(point));
        Post(new InputEvent.PointerReleased(point));
    }

    /// <summary>Waits until nothing covers the object, it has stopped moving and, if it is a button, it takes clicks, then clicks it.</summary>
    public void Click(INode target)
    {
        var previous = Vector2.NaN;
        StepUntil(
            () => Vector2.Distance(previous, previous = target.Node.WorldCenter) < 1 && IsReachable(target) && !IsResting(target),
            what: $"{target.Node.Name} to be reachable");
        Click(target.Node.WorldCenter);
    }

    /// <summary>Two clicks on one point as a quick double click by mouse sends them: each press held <paramref name="hold"/> seconds, the presses <paramref name="gap"/> seconds apart.</summary>
    public void DoubleClick(Vector2 point, float gap = 0.08f, float hold = 0.05f)
    {
        var (holdFrames, gapFrames) = (Frames(hold), Math.Max(Frames(gap), Frames(hold) + 1));
        Post(new InputEvent.PointerMoved(point));
        for (var click = 0; click < 2; click++)
        {
            Post(new InputEvent.PointerPressed(point));
            Step(holdFrames - 1);
            Post(new InputEvent.PointerReleased(point));
            if (click == 0)
                Step(gapFrames - holdFrames - 1);
        }

        static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
    }

    /// <summary>Clicks the button that shows a text beginning with this one.</summary>
    public void Click(string caption) =>
        ClickButton(caption, button => AllShown<Label>(button).Any(label => label.Text.StartsWith(caption, StringComparison.Ordinal)));

    /// <summary>Clicks the button that shows a picture such as "icons/close".</summary>
    public void ClickIcon(string art) => ClickButton(art, button => AllShown<Image>(button).Any(image => image.Sprite == Art.Sprite(art)));

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Post(new InputEvent.PointerMoved(from));
        Post(new InputEvent.PointerPressed(from));
        for (var i = 1; i <= frames; i++)
            Post(new InputEvent.PointerMoved(Vector2.Lerp(from, to, (float)i / frames)));
        Post(new InputEvent.PointerReleased(to));
    }

    /// <summary>Posts an event and runs the frame that handles it.</summary>
    public void Post(InputEvent input)
    {
        InputQueue.Post(input);
        Step();
    }

    void ClickButton(string what, Func<Button, bool> matches)
    {
        StepUntil(() => Candidates().Any(), what: $"a button showing {what}");
        Click(Candidates().Last());

        IEnumerable<Button> Candidates() => AllShown<Button>().Where(button => matches(button) && IsReachable(button));
    }
}
