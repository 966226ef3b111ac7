namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>How the boosters travel from their buttons, and what is seen where they leave and land.</summary>
static class BoosterFlights
{
    /// <summary>The new-shapes booster's own turning arrows fly to the shelf and whirl its shapes away.</summary>
    public static DooberDefinition Swap { get; } = new()
    {
        Doober = () => new Doober(TurningArrows()),
        ArrivalVFX = Whirls,
        TravelType = DooberTravelType.Arc,
        TravelTime = 0.5f,
        TravelEase = Ease.InOutSine,
        Height = 150,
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

    static Image TurningArrows()
    {
        var arrows = Art.Image(BoosterKind.ClearShapes.Icon, 200);
        arrows.TweenRotation(-360, 0.5f).Eased(Ease.Linear).Looped();
        return arrows;
    }

    // One whirl on each of the shelf's places, turning the way that the icon's arrows point.
    static SceneObject Whirls() =>
        Effects.Flash(1100, Palette.Green.Light, 0.5f).Containing(Whirl().At(-330, 0), Whirl(), Whirl().At(330, 0)).Node;

    static INode Whirl() => new ParticleSystem(Art.Sprite("fx/swirl"))
    {
        Burst = 2,
        Size = (260, 340),
        Spin = -720,
        Colors = [Palette.Green.Light, Palette.White],
        Lifetime = 0.45f,
        SizeOverLife = ParticleSystem.Grow,
        DestroysWhenDone = true,
    }.Containing(Sparks(Palette.Green));
}
