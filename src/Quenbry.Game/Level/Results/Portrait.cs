/*
 * Joins two events that may come in either order: the end of the line count animation and the
 * arrival of the next shelf. Each sets its flag and calls TryPlayGachaVFX, which waits until both
 * are set, then clears the flags and plays a good or a bad reaction. The animator serves as the
 * switchboard, as its triggers start the tweens defined in the constructor.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>A face that shows how many lines were cleared and then, once the next shelf is there, whether that earned a power.</summary>
public sealed class Portrait : Component
{
    const string LineNumber = "LineNumber", ShowNumber = "ShowNumber", GoodReaction = "GoodReaction", BadReaction = "BadReaction";
    const int MostLines = 6;

    readonly InGameHUD inGameHUD;
    readonly Image face = Art.Image("blocks/frog", 150);
    readonly Label number = Labels.Title().CenteredOn(Anchor.TopRight, -16, -16).Scaled(0);
    readonly Animator animator;
    bool powerBlockEarned, lineAnimationFinished, shelfReady;

    public Portrait(InGameHUD inGameHUD)
    {
        this.inGameHUD = inGameHUD;
        this.Sized(220).Containing(Panels.Cream(Box.Round).Stretch(), face, number).With(animator = new Animator()
            .OnTrigger(ShowNumber, PlayNumber)
            .OnTrigger(GoodReaction, () => face.PunchScale(0.35f, 0.4f))
            .OnTrigger(BadReaction, () => face.ShakeScale(0.4f, 0.15f, 4)));
    }

    /// <summary>
    /// Covers only the number animation; it is already false when the reaction starts.
    /// </summary>
    public bool IsAnimationPlaying { get; private set; }

    public void OnLinesCleared(int numberOfLines)
    {
        if (numberOfLines <= 0)
            return;

        if (numberOfLines > MostLines)
            Logger.Warn("Unsupported number of lines cleared, clamping to 6.");

        // The number must be set before the trigger, because PlayNumber reads it back from the
        // animator. Clearing 8 lines shows "6x".
        animator.SetInteger(LineNumber, Math.Min(numberOfLines, MostLines));
        animator.SetTrigger(ShowNumber);
        IsAnimationPlaying = true;
    }

    /// <summary>
    /// Has to be called before both other flags are set, since the reaction is chosen at that
    /// moment.
    /// </summary>
    public void MarkPowerBlockEarned() => powerBlockEarned = true;

    public void MarkShelfReady()
    {
        shelfReady = true;
        TryPlayGachaVFX();
    }

    public void OnGachaAnimationComplete()
    {
        (lineAnimationFinished, IsAnimationPlaying) = (true, false);
        TryPlayGachaVFX();
    }

    public void TryPlayGachaVFX()
    {
        if (!lineAnimationFinished || !shelfReady)
            return;

        // Copied first, because the reset on the next line clears powerBlockEarned as well.
        var isGood = powerBlockEarned;
        ResetAnimationFlags();
        animator.SetTrigger(isGood ? GoodReaction : BadReaction);
        inGameHUD.PlayEffect(() => BoosterFlights.Sparks(isGood ? Palette.Yellow : Palette.Grey), Node.WorldCenter, inGameHUD.OverheadScale);
    }

    public void ResetAnimationFlags() => shelfReady = powerBlockEarned = lineAnimationFinished = false;

    /// <summary>
    /// Takes one second in all: 0.25 to grow, 0.6 to hold and 0.15 to shrink. Its completion is
    /// what reports the line animation as finished.
    /// </summary>
    Tween PlayNumber()
    {
        number.Text = $"{animator.GetInteger(LineNumber)}x";
        return new Sequence(this)
            .Append(number.TweenScale(1, 0.25f).From(0f).Eased(Ease.OutBack))
            .AppendInterval(0.6f)
            .Append(number.TweenScale(0, 0.15f))
            .OnComplete(OnGachaAnimationComplete);
    }
}
