/*
 * Builds the visuals of the powers from particle systems, tweened pictures and lines, and returns
 * them for the caller to place. Most bursts are one outer system that removes itself when done and
 * takes the parts inside it along. Lightning instead destroys its group after a fade, the orb
 * stays until its owner destroys it, and the rocket's trail is left to ParticleSystemAutoDestroy.
 * A negative speed makes particles travel inward, which is how the magnet effects seem to pull.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>What the powers and the rotate booster look like when they go off.</summary>
public static class PowerEffects
{
    const float Cell = CellComponent.SIZE;

    /// <summary>
    /// The flash and the ring do not remove themselves; they sit inside the puffs' system and go
    /// when it goes.
    /// </summary>
    public static INode Explosion() => new ParticleSystem(Art.Sprite("fx/puff"))
    {
        Burst = 12,
        Radius = (10, 40),
        Colors = BoardPalette.Fire,
        Size = (80, 130),
        Speed = (300, 620),
        Drag = 6,
        StartRotation = (0, 360),
        Lifetime = (0.3f, 0.5f),
        SizeOverLife = ParticleSystem.Twinkle,
        DestroysWhenDone = true,
    }.Containing(Effects.Flash(380, Palette.White, 0.22f), Effects.Ring(420, Palette.Glow, 0.35f));

    /// <summary>The plus clear's bolts from a point to the four edges of the board, both given on the canvas.</summary>
    public static INode Lightning(Rect board, Vector2 center)
    {
        // LineDrawer follows objects, not points, so the shared start and the four ends become
        // empty objects. They are children of the group and are destroyed with it.
        var origin = new SceneObject().At(center);
        var bolts = Group.Of(origin);
        // Each end keeps one coordinate of the center and takes the other from the board's edge,
        // so the bolts run straight left, right, down and up. A center of (100, 50) on a board
        // whose left edge is at -576 gives (-576, 50).
        foreach (var edge in (Vector2[])[center with { X = board.Min.X }, center with { X = board.Max.X }, center with { Y = board.Min.Y }, center with { Y = board.Max.Y }])
        {
            var end = bolts.Add(new SceneObject().At(edge));
            var line = new LineRenderer { Width = 11, Glow = Palette.Blue.Light.WithAlpha(0.75f) };
            // Longer bolts get more bends, so that the jaggedness looks alike at any length: a
            // distance of 600 gives 10 inner points, as 10.9 is cut to 10, and LineDrawer adds the
            // two ends. Under 55 there are none and the bolt is a straight line. With
            // JumpFrequency left at 1, the shape changes 9 times a second.
            bolts.Add(line.With(new LineDrawer(line, origin, end)
            {
                NumberSegments = (int)(Vector2.Distance(center, edge) / 55),
                DistortionStrength = 170,
                NoiseSpeed = 9,
            }));
        }

        // The bolts are on screen for 0.3 seconds at full strength and 0.2 of fading. The group
        // has no particle system to remove it, so the tween's end does.
        bolts.TweenOpacity(0, 0.2f).Delayed(0.3f).OnComplete(bolts.Destroy);
        return bolts;
    }

    /// <summary>Rings and sparks drawn in to where a magnet was cleared.</summary>
    public static INode MagneticField() => new ParticleSystem(Art.Sprite("fx/streak"))
    {
        Burst = 12,
        Radius = (170, 220),
        Speed = (-560, -440),
        AlignsToVelocity = true,
        Colors = BoardPalette.Magnetic,
        Size = (70, 110),
        Lifetime = 0.35f,
        DestroysWhenDone = true,
    }.Containing(Effects.Ring(300, Palette.Red.Light, 0.35f));

    /// <summary>A magnet at the right or bottom end of a line, pulling along it.</summary>
    public static INode Magnet(bool isRow)
    {
        // The magnet is a child of the pull below, so it turns with it for a column and is removed
        // with it.
        var magnet = Art.Image("blocks/sweep", Cell * 1.15f).Rotated(76).At(-Cell * 0.25f, 0);
        new Sequence(magnet)
            .Append(magnet.TweenScale(1, 0.2f).From(0).Eased(Ease.OutBack))
            .Append(magnet.TweenScale(1.1f, 0.1f).Looped(6, yoyo: true))
            .Append(magnet.TweenScale(0, 0.2f).Eased(Ease.InBack));
        // Streaks start 3 to 4 cells out and cover 8 * 0.34 = 2.72 cells, so they die 0.28 to 1.28
        // cells short of the origin instead of shooting through the magnet. Emission for 0.7
        // seconds plus a life of 0.34 keeps the system going for about 1.04 seconds; shorten it
        // and the magnet may vanish before it has shrunk away.
        var pull = new ParticleSystem(Art.Sprite("fx/streak"))
        {
            Rate = 26,
            Duration = 0.7f,
            Area = new(0, Cell * 0.7f),
            Direction = 180,
            Radius = (Cell * 3, Cell * 4),
            Speed = -Cell * 8,
            AlignsToVelocity = true,
            Colors = BoardPalette.Magnetic,
            Size = (110, 170),
            Lifetime = 0.34f,
            DestroysWhenDone = true,
        };
        return pull.Containing(magnet).Rotated(isRow ? 0 : -90);
    }

    /// <summary>Speed lines behind a block that a magnet pulls.</summary>
    public static SceneObject Streaks(bool isRow) => new ParticleSystem(Art.Sprite("fx/streak"))
    {
        Rate = 12,
        Duration = 0.6f,
        Area = new(0, Cell * 0.7f),
        Direction = 180,
        Radius = Cell * 0.6f,
        Speed = 160,
        Size = (70, 110),
        Lifetime = 0.3f,
        DestroysWhenDone = true,
    }.Rotated(isRow ? 0 : -90).Node;

    /// <summary>
    /// In world space the puffs stay where they were emitted while the rocket moves on, which is
    /// what draws the trail. Neither system has a duration or removes itself, so the wrapper holds
    /// both.
    /// </summary>
    public static ParticleSystemAutoDestroy RocketTrail() => new(
        new ParticleSystem(Art.Sprite("fx/puff"))
        {
            Rate = 50,
            InWorldSpace = true,
            Size = (40, 64),
            Speed = (10, 50),
            StartRotation = (0, 360),
            Lifetime = (0.35f, 0.55f),
            SizeOverLife = ParticleSystem.Twinkle,
        },
        new ParticleSystem(Art.Sprite("fx/flash")) { Rate = 60, InWorldSpace = true, Colors = BoardPalette.Fire, Size = (70, 100), Lifetime = 0.16f });

    /// <summary>The orb that hangs over the board during an all clear. It stays until it is destroyed.</summary>
    public static INode RainbowOrb()
    {
        var orb = Art.Image("blocks/all_clear", Cell * 1.3f);
        // The two tweens are not in a sequence, so the orb already turns while it pops up to full
        // size.
        orb.TweenScale(1, 0.35f).From(0.5f).Eased(Ease.OutBack);
        orb.TweenRotation(-360, 1.6f).Eased(Ease.Linear).Looped();
        return Group.Of(
            new ParticleSystem(Art.Sprite("fx/rainbow_ring")) { Burst = 1, Rate = 1.4f, Size = Cell * 3.6f, Lifetime = 0.8f, SizeOverLife = ParticleSystem.Grow },
            new ParticleSystem(Art.Sprite("fx/sparkle"))
            {
                Rate = 30,
                Radius = 50,
                Colors = BoardPalette.Rainbow,
                Size = (28, 56),
                Speed = (160, 420),
                Lifetime = (0.5f, 0.8f),
                SizeOverLife = ParticleSystem.Twinkle,
            },
            orb);
    }

    /// <summary>The whirl around a shelf shape that is about to turn.</summary>
    public static INode Spinner() => new ParticleSystem(Art.Sprite("fx/swirl"))
    {
        Burst = 1,
        Size = 300,
        Spin = 900,
        Colors = [Palette.Blue.Light],
        Lifetime = 0.45f,
        SizeOverLife = ParticleSystem.Grow,
        DestroysWhenDone = true,
    };
}
