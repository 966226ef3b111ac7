namespace Com.Tarvosk.BlockPuzzle.Components;

public enum DooberTravelType
{
    /// <summary>A cubic Bézier curve.</summary>
    Path,

    /// <summary>A single jump.</summary>
    Arc,
}

public enum DooberRotationType
{
    /// <summary>Turns to the drawn angle.</summary>
    Default,

    /// <summary>Turns to the drawn angle, either way round.</summary>
    RandomFlip,

    /// <summary>Rolls forward: clockwise when flying to the right.</summary>
    TowardTarget,

    /// <summary>Points along its way. The drawn angle is the direction in which its picture points.</summary>
    Path,

    /// <summary>Its picture faces right, and is mirrored while it does not fly that way.</summary>
    RightFacing,

    LeftFacing,
}

/// <summary>One kind of flight. Angles are in degrees, and each flight draws its own from the ranges.</summary>
public sealed record DooberDefinition
{
    public required Func<Doober> Doober { get; init; }

    public Func<ParticleSystemAutoDestroy>? TravelVFX { get; init; }

    public Func<INode>? ArrivalVFX { get; init; }

    public DooberTravelType TravelType { get; init; }

    public float TravelTime { get; init; } = 1;

    public Ease TravelEase { get; init; } = Ease.InSine;

    public (float Min, float Max) StartAngleRange { get; init; }

    /// <summary>Whether the start angle is measured from the direction of the target and not from the x axis.</summary>
    public bool StartAngleRelative { get; init; }

    public (float Min, float Max) EndAngleRange { get; init; }

    /// <summary>Whether the end angle is measured from the direction of the start and not from the x axis.</summary>
    public bool EndAngleRelative { get; init; }

    /// <summary>How high an <see cref="DooberTravelType.Arc"/> jumps, in canvas units.</summary>
    public float Height { get; init; } = 200;

    public DooberRotationType RotationType { get; init; }

    public (float Min, float Max) RotationRange { get; init; }

    public Ease RotationEase { get; init; } = Ease.InOutSine;

    public Ease ScaleEase { get; init; } = Ease.InOutSine;
}
