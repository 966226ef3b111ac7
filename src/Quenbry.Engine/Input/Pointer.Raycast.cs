/*
 * Finds what lies under a point by walking the object trees from front to back. The public Raycast
 * starts a walk at each canvas, and the private one carries the parent's rectangle and transform
 * down to the children. Later canvases and later children are visited first, and children are
 * added before their parent, so the first hit is the topmost, which TopHit returns.
 */
namespace Quenbry.Engine;

public static partial class Pointer
{
    static readonly List<SceneObject> canvases = [], scratch = [];

    /// <summary>Fills the list with every object that catches the pointer at this point, the topmost first.</summary>
    public static void Raycast(Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        Canvas.Collect(canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var top = canvases[i];
            if (LetsInputThrough(top.Parent))
                Raycast(top, top.ParentRect, top.Parent?.LocalToWorld ?? Matrix3x2.Identity, point, hits);
        }
    }

    public static SceneObject? TopHit(Vector2 point)
    {
        Raycast(point, scratch);
        var top = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return top;
    }

    /// <summary>
    /// The walk starts at the canvas object itself, so whatever lies above it has to be asked here.
    /// </summary>
    static bool LetsInputThrough(SceneObject? node) => node is null || (node.TakesInput && LetsInputThrough(node.Parent));

    static void Raycast(SceneObject node, Rect parentRect, Matrix3x2 parentToWorld, Vector2 point, List<SceneObject> hits)
    {
        if (!node.TakesInput || (!node.CatchesPointer && node.Children.Count == 0))
            return;

        var rect = node.RectWithin(parentRect);
        var toWorld = node.TransformWithin(parentRect) * parentToWorld;
        // The point is taken back into the object's own space, so a rotated or scaled object is
        // tested as an upright rectangle. One scaled to zero has no inverse and counts as missed.
        var isInside = (node.CatchesPointer || node.ClipsChildren)
            && Matrix3x2.Invert(toWorld, out var toLocal)
            && rect.Contains(Vector2.Transform(point, toLocal));
        if (node.ClipsChildren && !isInside)
            return;

        var before = hits.Count;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsShown: true, Canvas: null } child)
                Raycast(child, rect, toWorld, point, hits);
        }

        if (node.CatchesPointer && isInside)
            hits.Add(node);

        // A gate that takes no presses yet is what the pointer meets wherever anything inside it would catch it.
        if (hits.Count > before && !TakesOwnPresses(node))
        {
            // With 2 hits before this object and 3 from within it, those 3 give way to the gate
            // alone, which leaves 3.
            hits.RemoveRange(before, hits.Count - before);
            hits.Add(node);
        }
    }
}
