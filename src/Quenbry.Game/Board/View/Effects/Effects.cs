namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Short effects in the board's units. Each starts when it is put on screen and removes itself, unless it says otherwise.</summary>
public static class Effects
{
    const float Cell = CellComponent.SIZE;

    /// <summary>A block's burst into pieces of its own colour.</summary>
    public static INode Chips(Tone tone, Vector2? cells = null)
    {
        var size = cells ?? Vector2.One;
        return new ParticleSystem(Art.Sprite("fx/chip"))
        {
            Burst = (int)(7 * size.X * size.Y),
            Area = size * Cell * 0.6f,
            Colors = [tone.Light, tone.Base, tone.Base],
            Size = (22, 46),
            Speed = (260, 720),
            Direction = (10, 170),
            Gravity = 2600,
            Spin = (-500, 500),
            StartRotation = (0, 90),
            Lifetime = (0.4f, 0.7f),
            SizeOverLife = ParticleSystem.FadeOut,
            DestroysWhenDone = true,
        }.Containing(Flash(Cell * 1.5f * MathF.Max(size.X, size.Y), tone.Light, 0.2f));
    }

    public static INode Shards() => new ParticleSystem(Art.Sprite("fx/shard"))
    {
        Burst = 9,
        Radius = (10, 50),
        Size = (22, 44),
        Speed = (300, 680),
        Gravity = 2000,
        Spin = (-600, 600),
        StartRotation = (0, 360),
        Lifetime = (0.45f, 0.7f),
        DestroysWhenDone = true,
    };

    public static INode Sparkles() => Sparkles(10, 1);

    public static INode Smoke() => new ParticleSystem(Art.Sprite("fx/puff"))
    {
        Burst = 7,
        Radius = 24,
        Size = (60, 96),
        Speed = (180, 320),
        Drag = 5,
        Spin = (-90, 90),
        StartRotation = (0, 360),
        Lifetime = (0.35f, 0.55f),
        SizeOverLife = ParticleSystem.Twinkle,
        DestroysWhenDone = true,
    };

    /// <summary>A flying item's landing.</summary>
    public static INode Arrival() => Sparkles(8, 0.8f).Containing(Ring(190, Palette.Glow, 0.3f));

    /// <summary>A shelf shape has been given a power.</summary>
    public static INode PowerAwarded() => Sparkles(22, 1.7f).Containing(Flash(460, Palette.Glow, 0.35f), Ring(420, Palette.Glow, 0.45f));

    /// <summary>A block's clear animation, played by a stand-in after the block itself has gone.</summary>
    public static INode Farewell(SkeletonData skeleton, Vector2 size)
    {
        var standIn = new SkeletonGraphic(skeleton, "Clear").Sized(size);
        return standIn.With(new SkeletonAutoDestroy(standIn));
    }

    /// <summary>Light along a row that is being cleared.</summary>
    public static INode Beam(int cells, Color[] colors)
    {
        var beam = Group.Of(Band(Dice.Pick(colors).WithAlpha(0.5f), Cell * 1.2f), Band(Palette.White, Cell * 0.36f));
        new Sequence(beam)
            .Append(beam.TweenScale(1, 0.1f).From(new Vector2(0.3f, 0.4f)))
            .Append(beam.TweenScale(new Vector2(1, 0), 0.28f).Eased(Ease.InQuad));
        return new ParticleSystem(Art.Sprite("fx/sparkle"))
        {
            Burst = 2 * cells,
            Area = new(cells * Cell, Cell * 0.7f),
            Colors = colors,
            Size = (28, 64),
            Speed = (30, 170),
            Lifetime = (0.45f, 0.75f),
            SizeOverLife = ParticleSystem.Twinkle,
            DestroysWhenDone = true,
        }.Containing(beam);

        Image Band(Color color, float height) => new Image(Art.Sprite("fx/beam")) { Fit = ImageFit.Stretch, Color = color }.Sized(cells * Cell, height);
    }

    /// <summary>The glow behind something that a tutorial points out. It stays until it is hidden.</summary>
    public static SceneObject Halo(float radius = 28)
    {
        var halo = new Box(Palette.Glow.WithAlpha(0.35f), radius).Outlined(Palette.Glow, 6).Stretch(-5);
        halo.TweenOpacity(0.45f, 0.6f).Eased(Ease.InOutSine).Looped(yoyo: true);
        return halo.Node;
    }

    public static ParticleSystemAutoDestroy SparkleTrail() => new(new ParticleSystem(Art.Sprite("fx/sparkle"))
    {
        Rate = 36,
        InWorldSpace = true,
        Radius = (0, 26),
        Colors = BoardPalette.Gold,
        Size = (22, 44),
        Speed = (10, 60),
        Lifetime = (0.25f, 0.45f),
        SizeOverLife = ParticleSystem.Twinkle,
    });

    public static ParticleSystem Flash(float size, Color color, float seconds) =>
        new(Art.Sprite("fx/flash")) { Burst = 1, Size = size, Colors = [color], Lifetime = seconds, SizeOverLife = ParticleSystem.Twinkle };

    /// <summary>A ring that grows from where it is put. Near the window's edge it grows only as far as the edge.</summary>
    public static ParticleSystem Ring(float size, Color color, float seconds)
    {
        var ring = new ParticleSystem(Art.Sprite("fx/ring")) { Burst = 1, Size = size, Colors = [color], Lifetime = seconds, SizeOverLife = ParticleSystem.Grow };
        ring.Node.AddComponent(new StaysOnScreen(size * RingReach));
        return ring;
    }

    // The outer edge of the ring's picture, as a share of the picture's width: its bright line has a radius of 117 and is 10
    // wide, in a picture 256 wide.
    const float RingReach = (117 + 10 / 2f) / 256;

    static ParticleSystem Sparkles(int count, float reach) => new(Art.Sprite("fx/sparkle"))
    {
        Burst = count,
        Radius = (10 * reach, 40 * reach),
        Colors = BoardPalette.Gold,
        Size = (28, 58),
        Speed = (220 * reach, 520 * reach),
        Drag = 5,
        Lifetime = (0.4f, 0.65f),
        SizeOverLife = ParticleSystem.Twinkle,
        DestroysWhenDone = true,
    };
}
