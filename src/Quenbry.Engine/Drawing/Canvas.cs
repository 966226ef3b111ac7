namespace Quenbry.Engine;

/// <summary>While enabled, lifts a tree out of its parent's drawing and clipping. Higher orders lie on top; the scene itself has order 0.</summary>
public sealed class Canvas : Component
{
    public int Order { get; set; }

    /// <summary>Fills the list with the top of every shown canvas, from back to front. Equal orders keep tree order.</summary>
    internal static void Collect(List<SceneObject> tops)
    {
        tops.Clear();
        tops.Add(Scenes.Root);
        CollectBelow(Scenes.Root, tops);
    }

    static void CollectBelow(SceneObject parent, List<SceneObject> tops)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.IsShown)
                continue;

            if (child.Canvas is { Order: var order })
            {
                var place = tops.Count;
                while (place > 0 && (tops[place - 1].Canvas?.Order ?? 0) > order)
                    place--;
                tops.Insert(place, child);
            }

            CollectBelow(child, tops);
        }
    }
}
