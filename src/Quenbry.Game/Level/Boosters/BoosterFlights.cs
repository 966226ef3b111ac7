namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>How the boosters travel from their buttons, and what is seen where they leave and land.</summary>
static class BoosterFlights
{
    public static DooberDefinition Bomb { get; } = new()
    {
        Doober = () => new Doober(Art.Image("fx/bomb", 170)),
        ArrivalVFX = Explosion,
        TravelType = DooberTravelType.Arc,
        TravelTime = 0.55f,
        TravelEase = Ease.Linear,
        Height = 380,
        RotationRange = (360, 360),
    };

    public static DooberDefinition Block(BlockColor color) => new()
    {
        Doober = () => new Doober(Art.Image(StandardBlockComponent.ArtOf(color), CellComponent.SIZE)),
        ArrivalVFX = Effects.Arrival,
        TravelType = DooberTravelType.Arc,
        TravelTime = 0.5f,
        TravelEase = Ease.InOutSine,
        Height = 260,
        RotationRange = (360, 360),
    };

    /// <summary>The hammer arrives raised, and comes down over the given time.</summary>
    public static DooberDefinition Hammer(float swingSeconds) => new()
    {
        Doober = () => new Doober(HeldHammer()),
        ArrivalVFX = () => Swing(swingSeconds),
        TravelType = DooberTravelType.Arc,
        TravelTime = 0.45f,
        TravelEase = Ease.OutSine,
        Height = 200,
    };

    public static ParticleSystem Sparks(Tone tone) => new(Art.Sprite("fx/sparkle"))
    {
        Burst = 12,
        Speed = (250, 600),
        Drag = 4,
        Size = (30, 64),
        Lifetime = (0.35f, 0.6f),
        Colors = [tone.Light, Palette.White],
        SizeOverLife = ParticleSystem.Twinkle,
        DestroysWhenDone = true,
    };

    // Held by the end of its handle, so that the head falls on the cell.
    static Image HeldHammer() => Art.Image(BoosterKind.RemoveBlock.Icon, 210).Pivoted(new Vector2(0.24f, 0.13f)).At(150, 30).Rotated(20);

    static SceneObject Swing(float seconds)
    {
        var hammer = HeldHammer();
        var swing = Group.Of(hammer);
        new Sequence(swing)
            .Append(hammer.TweenRotation(125, seconds).Eased(Ease.InBack))
            .AppendCallback(() => swing.Add(Sparks(Palette.Orange)))
            .Append(hammer.TweenOpacity(0, 0.2f).Delayed(0.1f))
            .AppendInterval(0.3f)
            .OnComplete(swing.Destroy);
        return swing;
    }

    static SceneObject Explosion() =>
        Effects.Flash(1100, Palette.Glow, 0.7f).Containing(
            PowerEffects.Explosion().At(-330, 0), PowerEffects.Explosion(), PowerEffects.Explosion().At(330, 0)).Node;
}
