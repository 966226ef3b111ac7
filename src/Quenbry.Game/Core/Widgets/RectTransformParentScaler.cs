namespace Com.Tarvosk.Utils.UI;

/// <summary>Scales its object evenly to cover or fit its parent, and follows changes of either size.</summary>
public sealed class RectTransformParentScaler(
    RectTransformParentScaler.ScaleMode scaleMode,
    RectTransformParentScaler.MatchMode matchMode = RectTransformParentScaler.MatchMode.Both) : Component
{
    /// <summary><see cref="Shrink"/> fits, but never grows.</summary>
    public enum ScaleMode { Envelope, Fit, Shrink }

    public enum MatchMode { Both, Width, Height }

    (Vector2 Own, Vector2 Parent)? lastSizes;

    /// <summary>Scales now, for a caller that has just changed a size and needs positions before the next frame.</summary>
    public void Refresh()
    {
        if (Node.Parent is not { } parent)
        {
            DebugHelpers.ComponentMessage(this, DebugHelpers.Type.Warning, "requires a parent object", disableComponent: true);
            Enabled = false;
            return;
        }

        var (own, room) = (Node.Size, parent.Size);
        if (lastSizes == (own, room))
            return;

        lastSizes = (own, room);
        var x = own.X == 0 || matchMode == MatchMode.Height ? 1 : room.X / own.X;
        var y = own.Y == 0 || matchMode == MatchMode.Width ? 1 : room.Y / own.Y;
        Node.Scale = new Vector2(scaleMode switch
        {
            ScaleMode.Envelope => Math.Max(x, y),
            ScaleMode.Fit => Math.Min(x, y),
            _ => Math.Min(Math.Min(x, y), 1),
        });
    }

    protected override void OnEnable() => lastSizes = null;

    protected override void OnUpdate() => Refresh();
}
