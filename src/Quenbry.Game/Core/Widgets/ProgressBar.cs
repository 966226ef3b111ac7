namespace Com.Tarvosk.Utils.UI;

/// <summary>A bar whose fill moves between two pairs of anchors.</summary>
public sealed partial class ProgressBar : BaseGameComponent
{
    const string IsTweeningBool = "isTweening";

    Tween? fillSequence;

    public (Vector2 Min, Vector2 Max) EmptyAnchors { get; init; } = (Anchor.BottomLeft, Anchor.TopLeft);

    public (Vector2 Min, Vector2 Max) FullAnchors { get; init; } = (Anchor.BottomLeft, Anchor.TopRight);

    /// <summary>The size below which the fill counts as empty.</summary>
    public Vector2 MinimumSizePixels { get; init; }

    public bool HideOnEmpty { get; init; } = true;

    public float TweenTime { get; set; } = 1;

    /// <summary>Whether a drop starts the fill again from empty, as a bar that rolls over to its next goal does.</summary>
    public bool OnlyTweenUp { get; init; } = true;

    public Animator? TweenAnimator { get; init; }

    public bool IsTweening => fillSequence is { IsPlaying: true };

    /// <summary>From 0 to 1. Setting the value that it has already skips the rest of the animation.</summary>
    public float Progress
    {
        get;
        set
        {
            if (float.IsNaN(value))
                return;

            var previous = field;
            field = Math.Clamp(value, 0, 1);
            fillSequence?.Kill(complete: true);
            if (TweenTime <= 0 || previous.Approximately(field))
            {
                ShowFill(field);
                return;
            }

            var start = OnlyTweenUp && previous > field ? 0 : previous;
            ShowFill(start);
            SetTweening(true);
            fillSequence = Tween.Value(this, start, field, TweenTime, ShowFill).OnComplete(() => SetTweening(false));
        }
    }

    /// <summary>Shows a value without animation, as when a screen opens.</summary>
    public void JumpTo(float progress)
    {
        Progress = progress;
        fillSequence?.Kill(complete: true);
    }

    protected override void OnComponentReady() => JumpTo(Progress);

    void ShowFill(float amount)
    {
        var fillTransform = Fill.Node;
        fillTransform.AnchorMin = Vector2.Lerp(EmptyAnchors.Min, FullAnchors.Min, amount);
        fillTransform.AnchorMax = Vector2.Lerp(EmptyAnchors.Max, FullAnchors.Max, amount);
        var size = fillTransform.Size;
        fillTransform.Active = !HideOnEmpty || (amount > 0 && size.X >= MinimumSizePixels.X && size.Y >= MinimumSizePixels.Y);
    }

    void SetTweening(bool isTweening)
    {
        if (Node.IsActiveInScene)
            TweenAnimator?.SetBool(IsTweeningBool, isTweening);
    }
}
