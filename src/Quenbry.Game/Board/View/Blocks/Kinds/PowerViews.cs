/*
 * Gives the power blocks one shared clear: the view vanishes behind a farewell copy, GoOff runs,
 * and the clear ends without waiting. DoClear is sealed, so the kinds differ in GoOff, where they
 * start flights, effects and sounds and report their use. The base also greys the view while it
 * lies on a shelf shape that cannot be placed.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A power block. It rides on a shelf shape, and goes off in its clear, which ends at once.</summary>
public abstract class BasePowerBlock(string art, Tone chips) : KindBlockComponent(art, chips), IPlaceableBlock
{
    public bool IsGreyedOut { get; private set; }

    public void EnableBlock() => SetGreyedOut(false);

    public void DisableBlock() => SetGreyedOut(true);

    protected static void ReportUse(string target) => GameEngine.SystemEvents.DispatchEvent(new BaseUseEvent(target, 1));

    /// <summary>
    /// Runs within DoClear and is not waited for, so anything that takes time has to carry on by
    /// itself, as a flight or an effect does.
    /// </summary>
    protected abstract void GoOff();

    protected sealed override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        Vanish();
        GoOff();
        yield break;
    }

    void SetGreyedOut(bool isGreyedOut)
    {
        // Repeated calls with the same state would restart the animation. A new view counts as
        // enabled, so a first EnableBlock does nothing.
        if (isGreyedOut == IsGreyedOut)
            return;
        IsGreyedOut = isGreyedOut;
        Skeleton.Play(isGreyedOut ? "Disabled" : "Idle");
    }
}

public sealed class AllClearBlockComponent() : BasePowerBlock("all_clear", Palette.Purple)
{
    // Its rainbow lasts as long as the whole board takes to clear, so the command shows it.
    protected override void GoOff() { }
}

public sealed class GapFillBlockComponent() : BasePowerBlock("gap_fill", Palette.Blue)
{
    protected override void GoOff()
    {
        // Null means that the block is no GapFill or that no flight was started; then there are no
        // sparkles and no use is reported.
        if ((Block as GapFill)?.SpawnDoober(GameController, Flights.Gift, Node.WorldCenter) is null)
            return;
        PlayEffect(Effects.Sparkles);
        ReportUse(ChargeMeterTasksTargets.GAP_FILL);
    }
}

public sealed class PlusClearBlockComponent() : BasePowerBlock("plus_clear", Palette.Yellow)
{
    protected override void GoOff()
    {
        // The lightning belongs to the HUD, because it spans the area of the whole grid and not
        // just this cell.
        InGameHUD.PlayEffect(() => PowerEffects.Lightning(GameController.GameGrid.Area, Node.WorldCenter), Vector2.Zero, Vector2.One);
        PlayEffect(PowerEffects.Explosion);
        AudioUtils.PlayClip(AudioManifest.LightningStrike, isUnique: true);
        GameController.GameGrid.Shake();
        ReportUse(ChargeMeterTasksTargets.PLUS_CLEAR);
    }
}

public sealed class SweepBlockComponent() : BasePowerBlock("sweep", Palette.Red)
{
    protected override void GoOff()
    {
        AudioUtils.PlayClip(AudioManifest.MagnetCollect, isUnique: true);
        PlayEffect(PowerEffects.MagneticField);
        ReportUse(ChargeMeterTasksTargets.BLOCK_SWEEP);
    }
}

public sealed class TargetClearBlockComponent() : BasePowerBlock("target_clear", Palette.Red)
{
    protected override void GoOff()
    {
        PlayEffect(Effects.Smoke);
        (Block as TargetClear)?.SpawnTargetClearDoober(GameController, Flights.Rocket, Node.WorldCenter);
        ReportUse(ChargeMeterTasksTargets.BLOCK_TARGET_CLEAR);
    }
}
