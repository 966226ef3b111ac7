/*
 * Shows a slots block's number as a label on its skeleton. A hit starts DoSpin as a routine that
 * DoMatch does not wait for; a clear stops that routine, waits for a spin of its own to the
 * jackpot, and then lets the inert clear remove the view.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Spins to the number that each hit rolls; a six takes it off the board.</summary>
public sealed class SlotsBlockComponent : InertBlockComponent
{
    const float SecondsPerFace = 0.1f;
    const float JackpotSeconds = 0.5f;

    readonly Label valueText;
    Routine? spin;

    public SlotsBlockComponent() : base("slots", Palette.Yellow, AudioManifest.GemClear) =>
        Skeleton.Containing(valueText = new Label("", TextStyles.SlotsValue).At(0, -4));

    public string ShownValue => valueText.Text;

    protected override void DoInit(GameController gameController, Block block) => valueText.Text = (block as SlotsBlock)?.DisplayedValue.ToString() ?? "";

    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource)
    {
        // Two spins at once would both write the label, and the older one could leave its number
        // there.
        spin?.Stop();
        if (newBlock is SlotsBlock slots)
            spin = StartRoutine(DoSpin(slots.DisplayedValue));
    }

    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        spin?.Stop();
        // Three faces at 0.1 seconds each and the pause of 0.5 below hold the clear for about 0.8
        // seconds.
        yield return DoSpin(SlotsBlock.Jackpot);
        PlayEffect(Effects.Sparkles);
        yield return Wait.Seconds(JackpotSeconds);
        yield return base.DoClear(gameController, updateSource);
    }

    IEnumerator DoSpin(int displayedValue)
    {
        Skeleton.Play("Hit");
        AudioUtils.PlayClip(AudioManifest.SlotsSpin, isUnique: true);
        // The real value comes last, so that the label settles on it after two random faces.
        foreach (var face in (int[])[Dice.Range(0, SlotsBlock.Jackpot + 1), Dice.Range(0, SlotsBlock.Jackpot + 1), displayedValue])
        {
            yield return Wait.Seconds(SecondsPerFace);
            valueText.Text = face.ToString();
            valueText.PunchScale(0.25f, SecondsPerFace);
        }
    }
}
