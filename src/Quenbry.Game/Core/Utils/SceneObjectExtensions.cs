/*
 * Lets widgets held as INode be shown, moved to another parent, measured and cleared without
 * reaching for their Node each time.
 */
namespace Com.Tarvosk.Utils.Extensions;

public static class SceneObjectExtensions
{
    public static void SetVisibility(this INode target, bool isVisible) => target.Node.Active = isVisible;

    public static void SetVisibilityForEach(this IEnumerable<INode> targets, bool isVisible)
    {
        foreach (var target in targets)
            target.SetVisibility(isVisible);
    }

    public static void ToggleVisibility(this INode target) => target.SetVisibility(!target.Node.Active);

    /// <summary>Reparents in place. <paramref name="resetVisuals"/> then puts the child, unscaled, on the parent's pivot or centre.</summary>
    public static void SetParentAndResetVisuals(
        this INode child, INode parent, bool resetVisuals = true, bool anchorCenter = false, bool positionCenter = false)
    {
        var node = child.Node;
        node.SetParent(parent.Node, keepWorldPosition: true);
        if (anchorCenter)
            node.AnchorMin = node.AnchorMax = Anchor.Center;
        if (!resetVisuals)
            return;

        // Set after the anchors, so that the child lands on the parent's point whatever the anchor
        // change did to its position.
        node.WorldPosition = parent.WorldPosition(positionCenter);
        node.Scale = Vector2.One;
    }

    public static Vector2 WorldPosition(this INode target, bool useCenter) => useCenter ? target.Node.WorldCenter : target.Node.WorldPosition;

    public static void DestroyAllChildren(this INode parent, INode? exclude = null)
    {
        // The list is a copy, so destroying a child cannot disturb the walk. A null exclude
        // matches no child, and then all of them go.
        foreach (var child in parent.Node.Children.Where(child => child != exclude?.Node).ToList())
            child.Destroy();
    }

    /// <summary>
    /// Looks at the direct children's own flags and not deeper; without children the answer is
    /// false.
    /// </summary>
    public static bool AnyChildrenActive(this INode parent) => parent.Node.Children.Any(static child => child.Active);
}
