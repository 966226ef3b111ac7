namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>
/// Plays one effect of each way of drawing, unseen behind the backdrop, as the first level opens.
/// The graphics driver compiles a shader for each at first sight, which would otherwise stall the first clear.
/// </summary>
public sealed class EffectRehearsal : Component
{
    const float Seconds = 0.25f;

    static bool hasPlayed;

    protected override void OnStart()
    {
        // A deterministic host has no frame to spare, and effects roll the dice.
        if (hasPlayed || Runtime.Host.IsDeterministic)
            return;

        hasPlayed = true;
        this.Sized(CellComponent.SIZE).Containing(
            Effects.Halo(),
            Effects.Chips(Palette.Red),
            Effects.Beam(cells: 9, BoardPalette.Gold),
            Effects.Arrival(),
            PowerEffects.Explosion(),
            PowerEffects.Lightning(Node.WorldRect, Node.WorldCenter),
            PowerEffects.RainbowOrb(),
            PowerEffects.RocketTrail(),
            new RainbowWash(Node).Stretch());
        Tween.After(this, Seconds, Node.Destroy);
    }
}
