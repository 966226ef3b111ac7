/*
 * Draws the colours with a shader on an image that fills this object. The constructor gives the
 * same material to a BoardMaskScaler, which writes the board's corners into it whenever it is
 * enabled, while OnEnable here runs progress from 0 to 1.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Bands of colour that drift over the board, once, each time this is shown.</summary>
public sealed class RainbowWash : Component
{
    public const float SECONDS = 2;

    /// <summary>
    /// The sine makes the wash invisible at progress 0 and 1 and strongest, at alpha 0.4, halfway.
    /// It also fades out between 6% and 1% from the board's edges. Colour is multiplied by alpha
    /// before it is returned.
    /// </summary>
    const string Shader = """
        uniform float2 size;
        uniform float4 viewport;
        uniform float4 _BotLeftCorner;
        uniform float4 _TopRightCorner;
        uniform float progress;

        half4 main(float2 point) {
            float2 onCanvas = mix(viewport.xy, viewport.zw, point / size);
            float2 onBoard = (onCanvas - _BotLeftCorner.xy) / (_TopRightCorner.xy - _BotLeftCorner.xy);
            float2 fromEdge = smoothstep(0.01, 0.06, min(onBoard, 1 - onBoard));
            float hue = 0.6 * (onBoard.x - onBoard.y) - 2 * progress;
            float3 color = 0.6 + 0.4 * cos(6.2832 * (hue + float3(0, 0.33, 0.67)));
            float alpha = 0.4 * sin(3.1416 * progress) * fromEdge.x * fromEdge.y;
            return half4(color * alpha, alpha);
        }
        """;

    readonly Material material = new(Shader);

    public RainbowWash(SceneObject boardBackground) =>
        this.With(new BoardMaskScaler(boardBackground, material)).Containing(new Image { Material = material }.Stretch());

    protected override void OnEnable()
    {
        material.Set("progress", 0);
        // Stops a run left over from an earlier showing, which would otherwise write progress too.
        this.KillTweens();
        Tween.Value(this, 0, 1, SECONDS, progress => material.Set("progress", progress)).Eased(Ease.Linear);
    }
}
