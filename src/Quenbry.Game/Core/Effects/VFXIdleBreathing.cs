/// <summary>Stretches its object upwards and back, each breath of its own depth and length.</summary>
public sealed class VFXIdleBreathing : Component
{
    const float Smallest = 0.1f;

    Vector2 originalScale;
    float time;
    float currentScaleFactor;
    float currentDuration;

    public (float Min, float Max) ScaleFactorRange { get; init; } = (1, 1.2f);

    public (float Min, float Max) DurationRange { get; init; } = (1, 1.5f);

    protected override void OnStart()
    {
        originalScale = Node.Scale;
        StartBreath();
    }

    protected override void OnUpdate()
    {
        time += Time.Delta;
        // Each breath is half a sine wave: with a duration of 1.2, time 0.6 gives depth 1 and time
        // 1.2 gives 0. The clamp matters on the last frame, where time may have passed the
        // duration and the sine turned negative.
        var depth = Math.Clamp(MathF.Sin(time * MathF.PI / currentDuration), 0, 1);
        Node.Scale = originalScale with { Y = originalScale.Y * (1 + depth * (currentScaleFactor - 1)) };
        if (time >= currentDuration)
            StartBreath();
    }

    /// <summary>
    /// The floor of 0.1 keeps the duration above zero, since OnUpdate divides by it. A Min above
    /// Max is lowered to Max.
    /// </summary>
    static float Draw((float Min, float Max) range) => Math.Max(Smallest, Dice.Range(Math.Min(range.Min, range.Max), range.Max));

    void StartBreath() => (time, currentScaleFactor, currentDuration) = (0, Draw(ScaleFactorRange), Draw(DurationRange));
}
