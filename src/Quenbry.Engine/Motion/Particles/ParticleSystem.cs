namespace Quenbry.Engine;

/// <summary>Many copies of one sprite, drawn in one batch.</summary>
/// <example><code>
/// new ParticleSystem(chip) { Burst = 12, Speed = (200, 500), Gravity = 1500, Spin = (-300, 300), DestroysWhenDone = true }
/// </code></example>
public sealed partial class ParticleSystem(Sprite sprite) : Graphic
{
    Particle[] particles = [];
    ParticleSystem[]? family;
    Vector2 lastOrigin;
    float time, owed;
    bool hasBurst, hasPlayed;
    uint dice;

    public int ParticleCount { get; private set; }

    /// <summary>Whether more particles are still to come.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>While false, the system's clock runs but nothing is emitted.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>Systems of equal settings and seed play alike. Without one, every play differs.</summary>
    public int? Seed { get; set; }

    public void Play()
    {
        (IsPlaying, hasPlayed, hasBurst, time, owed) = (true, true, false, -Delay, 0);
        dice = (uint)(Seed ?? Dice.Range(0, int.MaxValue));
    }

    /// <summary>Emits no more. The living particles play out, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            ParticleCount = 0;
    }

    protected override void OnCreate()
    {
        if (PlaysOnCreate)
            Play();
    }

    protected override void OnUpdate()
    {
        Move(Time.Delta);
        if (IsPlaying)
            Emit(Time.Delta);
        if (DestroysWhenDone && hasPlayed && HasDiedOut())
            Node.Destroy();
    }

    bool HasDiedOut() => Array.TrueForAll(
        family ??= [.. Node.GetComponentsInChildren<ParticleSystem>()],
        static system => !system.IsRunning || (!system.IsPlaying && system.ParticleCount == 0));

    void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        var living = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            var particle = particles[i];
            particle.Life += seconds / particle.Lifetime;
            particle.Velocity = particle.Velocity * slowing - new Vector2(0, Gravity * particle.Scale * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (particle.Life < 1)
                particles[living++] = particle;
        }
        ParticleCount = living;
    }

    void Emit(float seconds)
    {
        time += seconds;
        if (time < 0)
            return;

        var space = InWorldSpace ? Node.LocalToWorld : Matrix3x2.Identity;
        var origin = space.Translation;
        if (!hasBurst)
        {
            (hasBurst, lastOrigin) = (true, origin);
            for (var i = 0; i < Burst; i++)
                Spawn(space, (i + Roll()) / Burst);
        }

        // Spread along the way that the object came, so that a fast trail has no gaps.
        owed += Rate * seconds;
        for (int i = 1, count = (int)owed; i <= count; i++, owed--)
            Spawn(space with { Translation = Vector2.Lerp(lastOrigin, origin, (float)i / count) }, Roll());

        lastOrigin = origin;
        IsPlaying = Rate > 0 && time < Duration;
    }

    /// <param name="space">From the object's points to those in which the particle lives.</param>
    /// <param name="heading">Where in the range of directions it goes; a burst spreads these evenly.</param>
    void Spawn(Matrix3x2 space, float heading)
    {
        if (!Emits)
            return;
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, Math.Max(Burst, Math.Max(16, ParticleCount * 2)));

        var direction = Vector2.UnitX.Turned(Direction.At(heading));
        var scale = new Vector2(space.M11, space.M12).Length();
        particles[ParticleCount++] = new Particle
        {
            Position = Vector2.Transform(direction * Radius.At(Roll()) + Area * new Vector2(Roll() - 0.5f, Roll() - 0.5f), space),
            Velocity = Vector2.TransformNormal(direction * Speed.At(Roll()), space),
            Lifetime = Lifetime.At(Roll()),
            Scale = scale,
            Size = Size.At(Roll()) * scale,
            Rotation = StartRotation.At(Roll()),
            Spin = Spin.At(Roll()),
            Color = Colors[(int)(Roll() * Colors.Count)],
        };
    }

    // Effects come by the hundred, and a System.Random for each would cost more than its particles.
    float Roll()
    {
        dice = dice * 1664525 + 1013904223;
        return ((dice ^ dice >> 15) * 0x2C1B3C6D >> 8) / (float)(1 << 24);
    }

    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Life, Lifetime, Scale, Size, Rotation, Spin;
        public Color Color;
    }
}
