namespace Quenbry.Theme;

/// <summary>The frame of every popup: a cream panel as tall as its content, under a title ribbon.</summary>
public static class Popup
{
    public const float Width = 880;

    /// <summary>The width that content may take.</summary>
    public const float ContentWidth = Width - 2 * Margin;

    public const float OpenSeconds = 0.25f, CloseSeconds = 0.15f;

    const float Margin = 60, BelowRibbon = 50;

    /// <summary>A label for a title that changes.</summary>
    public static Label Title(string text = "") => new(text, TextStyles.Ribbon);

    public static SceneObject Create(INode view, string title, INode content, Button? close = null) => Create(view, Title(title), content, close);

    /// <summary>Adds the frame to the view, and answers it.</summary>
    public static SceneObject Create(INode view, Label title, INode content, Button? close = null)
    {
        var frame = Column.Of(Space.None,
            Panels.Cream(radius: 72).Stretch(),
            Group.Of().Sized(ContentWidth, BelowRibbon),
            content,
            Panels.Ribbon(title, close is null ? 640 : 580).CenteredOn(Anchor.Top).OutOfFlow()).Padded(Margin, Margin).Catching();
        if (close is not null)
            frame.Containing(close.CenteredOn(Anchor.TopRight, -14, -14).OutOfFlow());
        return view.Node.Add(frame).Node;
    }

    /// <summary>Fades the whole in while its body overshoots into place.</summary>
    public static Tween PopIn(INode whole, INode body) =>
        new Sequence(whole)
            .Append(body.TweenScale(1, OpenSeconds).From(0.7f).Eased(Ease.OutBack))
            .Join(whole.TweenOpacity(1, OpenSeconds / 2).From(0));
}
