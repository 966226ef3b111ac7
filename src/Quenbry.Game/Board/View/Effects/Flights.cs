/*
 * Describes how things fly from a block to a goal or a cell, as definitions that are shared and a
 * factory in each that makes a new Doober per flight. ToGoal and ToCell supply the common
 * settings, and a with expression changes a copy for one kind, leaving the rest alone. Rocket is
 * written out in full, since it shares neither base.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The kinds of flight that blocks start.</summary>
public static class Flights
{
    /// <summary>For any inventory item. Whoever starts it puts the item's icon inside.</summary>
    public static readonly DooberDefinition GenericItem = new()
    {
        Doober = () => new Doober(),
        TravelVFX = Effects.SparkleTrail,
        ArrivalVFX = Effects.Arrival,
        TravelTime = 0.75f,
        StartAngleRange = (100, 260),
        StartAngleRelative = true,
        EndAngleRange = (-20, 20),
        EndAngleRelative = true,
    };

    /// <summary>
    /// ToGoal copies GenericItem, and static fields are set in the order they are written, so
    /// GenericItem has to stay above these lines.
    /// </summary>
    public static readonly DooberDefinition Star = ToGoal("star", 100) with { RotationType = DooberRotationType.RandomFlip, RotationRange = (360, 360) };
    public static readonly DooberDefinition Coin = ToGoal("coin", 100);
    public static readonly DooberDefinition Letter = ToGoal("letter", 100) with { RotationType = DooberRotationType.RandomFlip, RotationRange = (10, 25) };
    public static readonly DooberDefinition Beat = ToGoal("beat", 96) with { RotationType = DooberRotationType.RandomFlip, RotationRange = (10, 25) };
    /// <summary>
    /// The last value wins: GenericItem gives 0.75 seconds, ToGoal makes it 0.65, and this makes it
    /// 0.85.
    /// </summary>
    public static readonly DooberDefinition Bee = ToGoal("bee", 100) with { TravelTime = 0.85f, RotationType = DooberRotationType.RightFacing };

    public static readonly DooberDefinition Egg = ToCell("egg_chick");
    public static readonly DooberDefinition SodaCan = ToCell("soda_can");
    public static readonly DooberDefinition Note = ToCell("note") with { TravelVFX = Effects.SparkleTrail, RotationRange = (0, 0) };
    public static readonly DooberDefinition Gift = ToCell("gap_fill") with { TravelVFX = Effects.SparkleTrail, TravelTime = 0.65f, Height = 280 };

    public static readonly DooberDefinition Rocket = new()
    {
        Doober = Picture("target_clear", CellComponent.SIZE * 1.25f),
        TravelVFX = PowerEffects.RocketTrail,
        ArrivalVFX = PowerEffects.Explosion,
        TravelTime = 0.7f,
        StartAngleRange = (70, 120),
        StartAngleRelative = true,
        EndAngleRange = (-80, -30),
        EndAngleRelative = true,
        RotationType = DooberRotationType.Path,
        RotationRange = (45, 45),
    };

    /// <summary>
    /// What is not named here comes from GenericItem, including the sparkle trail, the arrival
    /// effect and the end angles of -20 to 20.
    /// </summary>
    static DooberDefinition ToGoal(string art, float size) => GenericItem with
    {
        Doober = Picture(art, size),
        TravelTime = 0.65f,
        StartAngleRange = (120, 240),
    };

    /// <summary>
    /// Starts from a blank definition, so there is no trail unless the caller adds one, as Note and
    /// Gift do.
    /// </summary>
    static DooberDefinition ToCell(string art) => new()
    {
        Doober = Picture(art, CellComponent.SIZE),
        ArrivalVFX = Effects.Arrival,
        TravelType = DooberTravelType.Arc,
        TravelTime = 0.55f,
        TravelEase = Ease.Linear,
        RotationType = DooberRotationType.TowardTarget,
        RotationRange = (360, 360),
    };

    /// <summary>
    /// Returns a function rather than a Doober, so that flights in the air together do not share
    /// one picture.
    /// </summary>
    static Func<Doober> Picture(string art, float size) => () => new Doober(Art.Image($"blocks/{art}", size));
}
