using SkiaSharp;

namespace Quenbry.Engine;

static class SceneRenderer
{
    const float Invisible = 1 / 255f;

    static readonly List<SceneObject> canvases = [];
    static readonly Painter painter = new();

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

        if (node.ClipsChildren)
        {
            painter.MoveTo(rect, toWorld, opacity);
            painter.Canvas.Save();
            painter.Canvas.ClipRect(Painter.ToSkia(rect));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsShown: true, Canvas: null } child)
                DrawTree(child, rect, toWorld, opacity);
        }

        if (node.ClipsChildren)
            painter.Canvas.Restore();
    }
}
