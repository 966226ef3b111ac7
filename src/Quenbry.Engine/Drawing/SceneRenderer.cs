/*
 * Paints one frame of the scene onto a Skia canvas. Draw gathers the canvas roots and walks each
 * tree depth first, handing rectangle, transform and opacity down, so a node's own graphics lie
 * beneath its children. The shared static painter and list make it unfit for overlapping calls.
 */
using SkiaSharp;

namespace Quenbry.Engine;

static class SceneRenderer
{
    const float Invisible = 1 / 255f;

    static readonly List<SceneObject> canvases = [];
    static readonly Painter painter = new();

    /// <summary>
    /// DstIn multiplies what is already drawn by the mask's alpha, so only the gradient's
    /// transparency counts, not its white.
    /// </summary>
    static readonly SKPaint EdgeMask = new()
    {
        BlendMode = SKBlendMode.DstIn,
        Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 1), [SKColors.Transparent, SKColors.White], SKShaderTileMode.Clamp),
    };

    public static void Draw(SKCanvas target)
    {
        var restorePoint = target.Save();
        target.Clear(SKColors.Black);
        painter.Begin(target);
        Canvas.Collect(canvases);
        foreach (var top in canvases)
            DrawTree(top, top.ParentRect, top.Parent?.LocalToWorld ?? Matrix3x2.Identity, OpacityOf(top.Parent));

        target.RestoreToCount(restorePoint);
        RasterCache.EndFrame();
    }

    /// <summary>
    /// Draw passes the parent's product because DrawTree multiplies in the node's own opacity:
    /// parents at 0.5 and 0.5 hand down 0.25.
    /// </summary>
    static float OpacityOf(SceneObject? node) => node is null ? 1 : node.Opacity * OpacityOf(node.Parent);

    static void DrawTree(SceneObject node, Rect parentRect, Matrix3x2 parentToWorld, float opacity)
    {
        opacity *= node.Opacity;
        if (opacity < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var rect = node.RectWithin(parentRect);
        var toWorld = node.TransformWithin(parentRect) * parentToWorld;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic)
            {
                painter.MoveTo(rect, toWorld, opacity);
                Runtime.Guard(graphic, static g => g.Draw(painter));
            }
        }

        var fades = node.ClipsChildren && (node.ClipFade.Top > 0 || node.ClipFade.Bottom > 0);
        if (node.ClipsChildren)
        {
            painter.MoveTo(rect, toWorld, opacity);
            painter.Canvas.Save();
            painter.Canvas.ClipRect(Painter.ToSkia(rect));
            // The fade wipes pixels, so the children get a layer of their own; without it,
            // whatever lies behind them would be wiped too.
            if (fades)
                painter.Canvas.SaveLayer(Painter.ToSkia(rect), null);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            // A child with its own Canvas is skipped, as it is drawn from the list in Draw.
            if (node.Children[i] is { IsShown: true, Canvas: null } child)
                DrawTree(child, rect, toWorld, opacity);
        }

        if (fades)
        {
            // The children have moved the painter, so it returns to this node first.
            painter.MoveTo(rect, toWorld, opacity);
            FadeEdge(painter.Canvas, rect, rect.Max.Y, -node.ClipFade.Top);
            FadeEdge(painter.Canvas, rect, rect.Min.Y, node.ClipFade.Bottom);
            painter.Canvas.Restore();
        }

        if (node.ClipsChildren)
            painter.Canvas.Restore();
    }

    /// <summary>Wipes what is drawn out towards an edge: clear at the edge, untouched <paramref name="reach"/> inside it.</summary>
    static void FadeEdge(SKCanvas canvas, Rect rect, float edge, float reach)
    {
        if (reach == 0)
            return;

        // One gradient from clear at 0 to solid at 1, stretched over the band, so no shader is made per frame.
        canvas.Save();
        // Skia's y points down, hence the minus signs. With a top edge at 100 and a reach of -20,
        // the mask runs from -100, clear, to -80, solid.
        canvas.Translate(rect.Min.X, -edge);
        canvas.Scale(rect.Width, -reach);
        canvas.DrawRect(0, 0, 1, 1, EdgeMask);
        canvas.Restore();
    }
}
