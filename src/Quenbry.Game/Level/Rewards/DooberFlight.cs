/*
 * Turns a definition into one sequence that moves, scales and turns a doober, and ends in Arrive.
 * The path is a jump or a Bézier curve whose control points come from Tangent, with angles drawn
 * anew for each flight. Rotation is either a tween to a fixed angle or a per-frame alignment to
 * the movement. Arrive plays the effect, destroys the doober and only then calls back.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Builds the animation of one doober, from where it is now to its arrival.</summary>
static class DooberFlight
{
    /// <summary>
    /// Places each control point at about a third of the distance between start and end.
    /// </summary>
    const float TangentShare = 0.33f;

    /// <param name="landsOn">What the arrival effect is played on, at its centre; without it, it is played where the doober lands.</param>
    public static Tween Create(
        Doober doober, DooberDefinition definition, Vector2 end, Vector2 endScale, float seconds, Action? onArrived, SceneObject? landsOn = null)
    {
        // Read when the flight is created, so the doober must already be in position, even if its
        // sequence starts later.
        var start = doober.Node.WorldPosition;
        var travel = definition.TravelType == DooberTravelType.Arc
            ? doober.TweenWorldJump(end, definition.Height, seconds)
            : doober.TweenWorldBezier(
                start + Tangent(end - start, definition.StartAngleRelative, definition.StartAngleRange),
                end + Tangent(start - end, definition.EndAngleRelative, definition.EndAngleRange),
                end, seconds);

        var flight = new Sequence(doober)
            .Append(travel.Eased(definition.TravelEase))
            .Join(doober.TweenScale(endScale, seconds).Eased(definition.ScaleEase));

        var angle = Draw(definition.RotationRange);
        // Null marks the types that follow the movement and so have no final angle. For
        // TowardTarget only the size of the drawn angle counts: 90 becomes -90 when flying right
        // and 90 when flying left.
        float? finalAngle = definition.RotationType switch
        {
            DooberRotationType.Default => angle,
            DooberRotationType.RandomFlip => Dice.Value < 0.5f ? -angle : angle,
            DooberRotationType.TowardTarget => start.X < end.X ? -MathF.Abs(angle) : MathF.Abs(angle),
            _ => null,
        };
        if (finalAngle is { } turn)
        {
            flight.Join(doober.TweenRotation(turn, seconds).Eased(definition.RotationEase));
        }
        else
        {
            var previous = start;
            flight.OnUpdate(() =>
            {
                // The step since the last frame gives the direction, so previous has to be updated
                // after each alignment.
                AlignToPath(doober, definition.RotationType, doober.Node.WorldPosition - previous, angle);
                previous = doober.Node.WorldPosition;
            });
        }

        return flight.OnComplete(() => Arrive(doober, definition, onArrived, landsOn));
    }

    /// <summary>
    /// For a way of (0, 300) and an angle of 0, a relative tangent is (0, 99), straight along the
    /// way, and one that is not relative is (99, 0), along the x axis with the same length.
    /// </summary>
    static Vector2 Tangent(Vector2 way, bool isRelative, (float Min, float Max) angles)
    {
        var tangent = TangentShare * (isRelative ? way : Vector2.UnitX * way.Length());
        return Vector2.Transform(tangent, Matrix3x2.CreateRotation(float.DegreesToRadians(Draw(angles))));
    }

    static float Draw((float Min, float Max) range) => Dice.Range(range.Min, range.Max);

    static void AlignToPath(Doober doober, DooberRotationType type, Vector2 step, float pictureAngle)
    {
        // A step this small has no usable direction, so the last orientation is kept instead of
        // jumping to an arbitrary one.
        if (step.LengthSquared() < 1e-10f)
            return;

        if (type == DooberRotationType.Path)
        {
            // Subtracting the picture's own angle makes it point along the way: a step of (1, 1)
            // is 45 degrees, and a picture drawn at 90 is turned to -45.
            doober.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(step.Y, step.X)) - pictureAngle;
            return;
        }

        var scale = doober.DirectionTransform.Scale;
        // True when the flight goes the way the picture faces: right for RightFacing, and not
        // right for LeftFacing. Taking the absolute scale below keeps the mirroring from toggling
        // each frame.
        var isAsDrawn = step.X > 0 == (type == DooberRotationType.RightFacing);
        doober.DirectionTransform.Scale = scale with { X = MathF.Abs(scale.X) * (isAsDrawn ? 1 : -1) };
    }

    static void Arrive(Doober doober, DooberDefinition definition, Action? onArrived, SceneObject? landsOn)
    {
        if (definition.ArrivalVFX is { } makeEffect)
        {
            if (landsOn is not null)
            {
                // A target that was destroyed or switched off during the flight gets no effect,
                // but the arrival still counts.
                if (landsOn is { IsAlive: true, Active: true })
                    landsOn.Add(makeEffect());
            }
            else if (doober.Node.Parent is { } parent)
            {
                var effect = makeEffect().Node;
                // The effect takes the doober's place under the same parent, so it outlives the
                // doober, which is destroyed below.
                effect.AnchoredPosition = doober.Node.AnchoredPosition;
                effect.Scale = doober.Node.Scale;
                parent.Add(effect);
            }
        }

        doober.Node.Destroy();
        onArrived?.Invoke();
    }
}
