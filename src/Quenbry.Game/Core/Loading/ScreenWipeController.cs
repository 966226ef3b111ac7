/// <summary>Drives the images of one wipe between 0, where they are gone, and 1, where they cover the screen.</summary>
public sealed class ScreenWipeController : Component
{
    const string WipeIndexProperty = "_WipeIndex";
    const string WipeRotationProperty = "_WipeRotation";

    // The picture arrives as rounded blocks that swell, in a wave running along the angle.
    const string Shader = """
        uniform shader image;
        uniform float2 size;
        uniform float4 viewport;
        uniform float _WipeIndex;
        uniform float _WipeRotation;

        const float2 Canvas = float2(1080, 1920);
        const float Cell = 135;
        const float Wave = 0.6;

        half4 main(float2 point) {
            float2 at = (mix(viewport.xy, viewport.zw, point / size) - 0.5) * Canvas;
            float2 middle = (floor(at / Cell) + 0.5) * Cell;
            float2 heading = float2(cos(radians(_WipeRotation)), sin(radians(_WipeRotation)));
            float along = saturate(0.5 + dot(middle, heading) / dot(abs(heading), Canvas));
            float reach = saturate((_WipeIndex * (1 + Wave) - along) / Wave) * Cell * 0.62;
            float corner = reach * 0.4;
            float outside = length(max(abs(at - middle) - reach + corner, 0)) - corner;
            return image.eval(point) * saturate(-outside / 2);
        }
        """;

    readonly Material material = new(Shader);
    Tween? running;

    public ScreenWipeController(Backdrop backdrop, Image? picture = null)
    {
        this.Stretch().Containing(picture is null ? [backdrop] : [backdrop, picture]);
        backdrop.Material = material;
        picture?.Material = material;
        SetWipeIndex(0, isWipeOut: false);
    }

    public float WipeInAngle { get; init; } = 70;

    /// <summary>Opposite by default, so that the wave leaves the way it was going.</summary>
    public float WipeOutAngle { get; init; } = 250;

    public float WipeIndex { get; private set; }

    /// <summary>Jumps to a position, and cancels a running wipe.</summary>
    public void SetWipeIndex(float value, bool isWipeOut)
    {
        running?.Kill();
        UpdateWipeSettings(value, isWipeOut);
    }

    public void TweenWipe(float start, float end, bool isWipeOut, float duration, Action? completeCallback = null)
    {
        SetWipeIndex(start, isWipeOut);
        running = Tween.Value(this, start, end, duration, value => UpdateWipeSettings(value, isWipeOut)).OnComplete(completeCallback);
    }

    void UpdateWipeSettings(float value, bool isWipeOut)
    {
        WipeIndex = value;
        material.Set(WipeIndexProperty, value).Set(WipeRotationProperty, isWipeOut ? WipeOutAngle : WipeInAngle);
        material.IsActive = value < 1;
    }
}
