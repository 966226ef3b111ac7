/*
 * Builds a goal tile, with error text and check mark hidden, and animates its changes.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class GoalComponent
{
    public const float SIZE = 116;

    public GoalComponent() =>
        this.Sized(SIZE).With(spotlight = new Spotlight()).Containing(
            iconParent = new SceneObject().Stretch(),
            errorText = Labels.Note().NoWiderThan(SIZE).Hidden(),
            amountText = Labels.Caption().Kept().NoWiderThan(SIZE + Space.Large).Pin(Anchor.BottomRight, 14, -18),
            checkmark = Art.Image("icons/check", 68).CenteredOn(Anchor.BottomRight, -12, 12).Hidden().Node);

    /// <summary>
    /// Show calls this before it stores the new values, and only when the tile keeps its key, so a
    /// tile given another goal doesn't bounce.
    /// </summary>
    void PlayProgress(bool isJustDone)
    {
        this.PunchScale(isJustDone ? 0.35f : 0.18f, 0.3f);
        if (!isJustDone)
            return;

        // The check mark is still inactive here; SetDone turns it on right afterwards.
        checkmark.TweenScale(1, 0.35f).From(0).Eased(Ease.OutBack);
        Node.Add(Effects.Sparkles());
        AudioUtils.PlayClip(AudioManifest.GoalComplete, isUnique: true);
    }
}
