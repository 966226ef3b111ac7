/*
 * Keeps the views of toggle blocks in step with their state. DoInit shows the current state and
 * subscribes to ToggleChanged, and each kind's OnToggleChanged turns the flag into conditions that
 * the skeleton's transitions follow.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A kind that is open or closed, up or down.</summary>
public abstract class ToggleBlockComponent(string art, Tone chips) : KindBlockComponent(art, chips)
{
    protected abstract void OnToggleChanged(bool toggled);

    protected override void DoInit(GameController gameController, Block block)
    {
        if (block is not ToggleBlock toggle)
            return;
        // The event only brings later changes, so without this call a new view would hold neither
        // condition until the first toggle.
        OnToggleChanged(toggle.Toggled);
        toggle.ToggleChanged += OnToggleChanged;
        Release(() => toggle.ToggleChanged -= OnToggleChanged);
    }
}

public sealed class MoleBlockComponent() : ToggleBlockComponent("mole", BoardPalette.Wood)
{
    protected override void OnToggleChanged(bool toggled) => SetEither(toggled, "IsUp", "IsDown");
}

public sealed class OysterBlockComponent() : ToggleBlockComponent("oyster", Palette.Purple)
{
    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) => Trigger("TriggerDeflect");

    protected override void OnToggleChanged(bool toggled) => SetEither(toggled, "IsOpen", "IsClosed");
}

public sealed class DoubleOysterBlockComponent() : ToggleBlockComponent("double_oyster", Palette.Green)
{
    // The hit is reported before it costs a pearl; the toggle notification that follows brings the new count.
    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) =>
        Trigger(newBlock is DoubleOysterBlock { Toggled: true } ? "TriggerMatch" : "TriggerDeflect");

    protected override void OnToggleChanged(bool toggled)
    {
        // A closed oyster counts as zero pearls, which drops both open conditions. Open with a
        // health of 2, only IsOpen2Pearl holds; at 1, only IsOpen1Pearl; once closed, only
        // IsClosed.
        var pearls = toggled && Block is DoubleOysterBlock oyster ? oyster.Health : 0;
        Set("IsClosed", !toggled);
        Set("IsOpen1Pearl", pearls == 1);
        Set("IsOpen2Pearl", pearls == 2);
    }
}
