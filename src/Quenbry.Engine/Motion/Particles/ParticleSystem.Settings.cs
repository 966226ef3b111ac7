namespace Quenbry.Engine;

// Lengths are in the object's own units, angles in degrees anticlockwise from the right, times in seconds.
public sealed partial class ParticleSystem
{
    /// <summary>Pops up and shrinks away: for sparkles.</summary>
    public static readonly Curve Twinkle = Curve.Through((0, 0), (0.25f, 1), (1, 0));

    /// <summary>Holds, then falls to nothing: for the opacity or size of debris.</summary>
    public static readonly Curve FadeOut = Curve.Through((0.6f, 1), (1, 0));

    /// <summary>Swells quickly, then slowly: for puffs and rings.</summary>
    public static readonly Curve Grow = new(new Keyframe(0, 0.2f, OutTangent: 2.2f), new Keyframe(1, 1));

    public Sprite Sprite { get; set; } = sprite;

    /// <summary>Particles emitted together at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second, for as long as <see cref="Duration"/> says.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public float Delay { get; init; }

    public FloatRange Lifetime { get; init; } = 0.6f;

    public FloatRange Speed { get; init; }

    public FloatRange Direction { get; init; } = (0, 360);

    /// <summary>The width; the height follows from the sprite.</summary>
    public FloatRange Size { get; init; } = 32;

    public FloatRange StartRotation { get; init; }

    public FloatRange Spin { get; init; }

    /// <summary>Turns each particle's right-hand side to where it is going.</summary>
    public bool AlignsToVelocity { get; init; }

    /// <summary>How far from the centre, along its direction, a particle starts. With a negative speed it flies inwards.</summary>
    public FloatRange Radius { get; init; }

    /// <summary>The size of the box around the centre in which particles start.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed dies away: 4 halves it in about a sixth of a second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one at random, multiplied by the system's colour.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    public Curve? SizeOverLife { get; init; }

    public Curve? OpacityOverLife { get; init; } = FadeOut;

    /// <summary>Brightens what is behind instead of covering it.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>Particles stay where they were emitted when the object moves on: for trails.</summary>
    public bool InWorldSpace { get; init; }

    public bool PlaysOnCreate { get; init; } = true;

    /// <summary>Destroys the object, children included, once this system and all those below it have died out.</summary>
    public bool DestroysWhenDone { get; init; }
}
