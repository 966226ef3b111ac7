/*
 * Draws the living particles of a system with one atlas call. Draw makes a single raster of the
 * sprite, sized for the widest starting size, then gives each particle a placement and a colour in
 * a batch. The batches are static and refilled on each Draw, so nothing in them may be relied on
 * after the call.
 */
using SkiaSharp;

namespace Quenbry.Engine;

public sealed partial class ParticleSystem
{
    // Skia takes whole arrays, so the systems share one batch of each power-of-two length.
    static readonly Batch?[] batches = new Batch?[32];

    protected internal override void Draw(Painter painter)
    {
        if (ParticleCount == 0)
            return;

        var pixels = painter.Raster(Sprite, Sprite.Size * (MathF.Max(Size.Max, 1) / Sprite.Size.X));
        // Rounds up to a power of two: 5 particles give order 3, a batch of 8. Zero has already
        // returned.
        var order = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)ParticleCount));
        var batch = batches[order] ??= new Batch(1 << order);
        Array.Fill(batch.Sources, SKRect.Create(pixels.Width, pixels.Height));
        // Slots past the last particle keep old colours, but a zeroed placement scales them to
        // nothing.
        Array.Clear(batch.Placements);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref particles[i];
            var size = particle.Size * (SizeOverLife?.Evaluate(particle.Life) ?? 1);
            var heading = AlignsToVelocity ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
            var color = particle.Color * Color;
            batch.Colors[i] = color.WithAlpha(color.A * (OpacityOverLife?.Evaluate(particle.Life) ?? 1)).ToSkia();
            // Particles live with y up and turn anticlockwise, so both angles and y are negated
            // for the canvas.
            batch.Placements[i] = SKRotationScaleMatrix.Create(
                size / pixels.Width, -heading - float.DegreesToRadians(particle.Rotation),
                particle.Position.X, -particle.Position.Y, pixels.Width / 2f, pixels.Height / 2f);
        }

        if (InWorldSpace)
            painter.Transform = Matrix3x2.Identity;
        var paint = painter.TintPaint(Color.White);
        if (IsAdditive)
            paint.BlendMode = SKBlendMode.Plus;
        painter.Canvas.DrawAtlas(pixels, batch.Sources, batch.Placements, batch.Colors, SKBlendMode.Modulate, Painter.Smooth, paint);
    }

    sealed class Batch(int length)
    {
        public readonly SKRect[] Sources = new SKRect[length];
        public readonly SKRotationScaleMatrix[] Placements = new SKRotationScaleMatrix[length];
        public readonly SKColor[] Colors = new SKColor[length];
    }
}
