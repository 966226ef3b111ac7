namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Draws a jagged line between two objects, whose shape changes in jumps.</summary>
public sealed class LineDrawer(LineRenderer lineRenderer, SceneObject startTransform, SceneObject endTransform) : BaseGameComponent
{
    /// <summary>The points between the two ends.</summary>
    public int NumberSegments { get; init; } = 10;

    public float DistortionStrength { get; init; } = 0.5f;

    public float NoiseSpeed { get; init; } = 1;

    /// <summary>The shape changes this many times <see cref="NoiseSpeed"/> times a second.</summary>
    public float JumpFrequency { get; init; } = 1;

    protected override void OnStart() => lineRenderer.PointCount = NumberSegments + 2;

    protected override void OnUpdate()
    {
        var (start, end) = (startTransform.WorldPosition, endTransform.WorldPosition);
        var step = MathF.Floor(Time.Elapsed * NoiseSpeed * JumpFrequency) / JumpFrequency;
        lineRenderer.SetPoint(0, start);
        for (var i = 1; i <= NumberSegments; i++)
        {
            var jitter = new Vector2(Noise.Perlin(step + i, 0) - 0.5f, Noise.Perlin(step + i, 1) - 0.5f);
            lineRenderer.SetPoint(i, Vector2.Lerp(start, end, i / (NumberSegments + 1f)) + jitter * DistortionStrength);
        }

        lineRenderer.SetPoint(NumberSegments + 1, end);
    }
}
