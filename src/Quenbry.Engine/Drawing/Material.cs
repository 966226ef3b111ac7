using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>
/// An SkSL shader with named properties, its float uniforms. Its point runs from the image's top left corner, y down.
/// If it declares them, it is given <c>uniform shader image</c>, <c>uniform float2 size</c> and
/// <c>uniform float4 viewport</c>: the image's left, top, right and bottom, from 0 to 1 across the canvas with y up.
/// </summary>
public sealed class Material(string source)
{
    static readonly Dictionary<string, SKRuntimeEffect> compiled = [];

    readonly Dictionary<string, float[]> values = [];

    /// <summary>A shader costs far more than a plain picture, so switch it off while it changes nothing.</summary>
    public bool IsActive { get; set; } = true;

    SKRuntimeEffect Effect => compiled.TryGetValue(source, out var effect)
        ? effect
        : compiled[source] = SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new AssetException($"A shader does not compile: {errors}");

    public bool Has(string property) => Effect.Uniforms.Contains(property);

    public float Get(string property) => values.GetValueOrDefault(property)?[0] ?? 0;

    public Vector4 GetVector(string property) => values.GetValueOrDefault(property) is { Length: 4 } parts ? new(parts) : default;

    /// <summary>A property that the shader lacks is kept, and has no effect.</summary>
    public Material Set(string property, float value) => Store(property, [value]);

    public Material Set(string property, Vector4 value) => Store(property, [value.X, value.Y, value.Z, value.W]);

    public Material Set(string property, Color value) => Store(property, [value.R, value.G, value.B, value.A]);

    public Material Clone()
    {
        var copy = new Material(source) { IsActive = IsActive };
        foreach (var (property, value) in values)
            copy.values[property] = value;
        return copy;
    }

    /// <summary>The shader over a picture laid on <paramref name="rect"/>, whose points count from its top left corner.</summary>
    public SKShader CreateShader(SKShader image, Vector2 size, Matrix3x2 toWorld, Rect rect)
    {
        var onCanvas = rect.Transformed(toWorld);
        var (min, max) = (onCanvas.Min / Screen.CanvasSize + Anchor.Center, onCanvas.Max / Screen.CanvasSize + Anchor.Center);
        Store("size", [size.X, size.Y]);
        Store("viewport", [min.X, max.Y, max.X, min.Y]);

        using var uniforms = new SKRuntimeEffectUniforms(Effect);
        foreach (var (property, value) in values)
        {
            if (uniforms.Contains(property))
                uniforms[property] = value.Length == 1 ? value[0] : (SKRuntimeEffectUniform)value;
        }

        var children = new SKRuntimeEffectChildren(Effect);
        if (children.Contains("image"))
            children["image"] = image;
        return Effect.ToShader(uniforms, children);
    }

    Material Store(string property, float[] value)
    {
        values[property] = value;
        return this;
    }
}
