/*
 * Builds an arrow beside one edge of its parent and sets it swinging, all in the constructor.
 */
namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Bobs just below or above its parent, pointing at it.</summary>
public sealed class TutorialArrow : Component
{
    const float Size = 130, Bob = 28;

    public TutorialArrow(bool pointsUp)
    {
        // The shared sign keeps offset and bob pointing outward: below the parent when pointing
        // up, above it otherwise.
        var away = pointsUp ? -1 : 1;
        var arrow = Art.Image("icons/arrow", Size).Rotated(pointsUp ? 180 : 0);
        this.CenteredOn(pointsUp ? Anchor.Bottom : Anchor.Top, 0, away * (Size / 2 + Space.Small)).OutOfFlow().OnCanvas(Layers.Tutorial).Containing(arrow);
        arrow.TweenAnchoredPosition(new Vector2(0, away * Bob), 0.45f).Eased(Ease.InOutSine).Looped(yoyo: true);
    }
}
