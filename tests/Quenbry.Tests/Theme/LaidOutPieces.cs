namespace Quenbry.Tests.Theme;

/// <summary>
/// What the player reads and presses, as laid out: texts, buttons, the panels they lie on and the pictures on those, each
/// with its rectangle in the window. It tells where two of them cross, where a text leaves the window and where a line
/// holds one word alone.
/// </summary>
static class LaidOutPieces
{
    /// <summary>One piece: the object that stands for it, its rectangle, and the layer and clip that it is drawn in.</summary>
    sealed record Piece(SceneObject Node, Rect Rect, SceneObject Layer, string Name, bool IsSurface, bool IsClipped)
    {
        public bool IsPicture => !IsSurface && Node.GetComponent<Label>() is null;
    }

    /// <summary>Every fault on the screen as it stands, one line each.</summary>
    public static List<string> Faults()
    {
        var pieces = Collect();
        var faults = new List<string>();
        // Less than a pixel is the edge's smoothing, not an overlap.
        var pixel = 1.5f / Screen.PixelsPerUnit;
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (a.Layer != b.Layer || IsWithin(a.Node, b.Node) || IsWithin(b.Node, a.Node))
                    continue;

                // Pictures that cross are one drawing made of several, as three blocks tumbling together are; and outlined text
                // is the kind that is made to lie on pictures.
                if ((a.IsPicture && b.IsPicture) || IsOutlinedOn(a, b) || IsOutlinedOn(b, a))
                    continue;

                var cross = Cross(a.Rect, b.Rect);
                if (cross.X <= pixel || cross.Y <= pixel)
                    continue;

                // A thing lying wholly on a surface is on it, as a tile's count is on the goals' frame.
                if ((a.IsSurface && Holds(a.Rect, b.Rect, pixel)) || (b.IsSurface && Holds(b.Rect, a.Rect, pixel)))
                    continue;

                if (SitsOnACorner(pieces, a, b) || SitsOnACorner(pieces, b, a))
                    continue;

                faults.Add($"{a.Name} {Show(a.Rect)} crosses {b.Name} {Show(b.Rect)}");
            }
        }

        var window = Rect.Around(Vector2.Zero, Screen.Size);
        foreach (var piece in pieces)
        {
            if (piece.Node.GetComponent<Label>() is not { } label)
                continue;

            if (!piece.IsClipped && !Holds(window, piece.Rect, pixel))
                faults.Add($"{piece.Name} {Show(piece.Rect)} leaves the window {Show(window)}");

            if (LeavesAWordAlone([.. label.Lines]))
                faults.Add($"{piece.Name} leaves a word alone: {string.Join(" / ", label.Lines.Select(line => line.Trim()))}");
        }

        return faults;
    }

    /// <summary>Whether a paragraph that wraps ends in a line of one word.</summary>
    static bool LeavesAWordAlone(string[] lines)
    {
        for (var i = 1; i < lines.Length; i++)
        {
            var endsParagraph = i == lines.Length - 1 || lines[i].EndsWith('\n');
            var wrapsOntoIt = !lines[i - 1].EndsWith('\n');
            if (endsParagraph && wrapsOntoIt && !lines[i].Trim().Contains(' '))
                return true;
        }

        return false;
    }

    static List<Piece> Collect()
    {
        var pieces = new List<Piece>();
        var full = Screen.Size * 0.95f;
        foreach (var node in Scenes.Root.SelfAndDescendants())
        {
            if (!node.IsActiveInScene || !node.IsAlive || Opacity(node) < 0.5f || IsHiddenByATwin(node))
                continue;

            if (node.GetComponent<Label>() is { Text.Length: > 0 } label && label.Color.A > 0.5f)
            {
                // The spacing of lines above the first and below the last holds no ink.
                var size = (label.TextSize - new Vector2(0, (TextLayout.LineHeight - 1) * label.FontSize)) * node.WorldScale;
                var rect = node.WorldRect;
                var x = rect.Min.X + (rect.Width - size.X) * (int)label.Style.Align / 2;
                Add(node, new Rect(new(x, rect.Center.Y - size.Y / 2), new(x + size.X, rect.Center.Y + size.Y / 2)), $"\"{label.Text.Replace('\n', ' ')}\"", isSurface: false);
            }
            else if (node.GetComponent<Button>() is not null)
            {
                Add(node, node.WorldRect, $"button {node.Name}", isSurface: true);
            }
            else if (node.GetComponent<Box>() is { Color.A: > 0.5f })
            {
                // A box stretched over its object is that object's surface: the panel is the object, with all that it holds.
                // A panel stretched over its own object in turn is that object's surface, as a bar's card is the bar's.
                var panel = node;
                while (panel.AnchorMin != panel.AnchorMax && panel.Parent is { } parent && parent != Scenes.Root && parent.Canvas is null)
                    panel = parent;
                if (!pieces.Exists(piece => piece.Node == panel))
                    Add(panel, panel.WorldRect, $"panel {panel.Name}", isSurface: true);
            }
            else if (node.GetComponent<Image>() is { Color.A: > 0.5f } && !IsUnderItsSurface(node) && pieces.Exists(piece => piece.IsSurface && IsWithin(node, piece.Node)))
            {
                // A picture counts where it lies on a panel or a button, as an icon does; the scenery behind counts for nothing.
                Add(node, node.WorldRect, $"picture {node.Name}", isSurface: false);
            }
        }

        return pieces;

        void Add(SceneObject node, Rect rect, string name, bool isSurface)
        {
            // What fills the window is a backdrop or a dimmer, behind or over everything by design.
            if (rect.Width >= full.X && rect.Height >= full.Y || rect.Width <= 0 || rect.Height <= 0)
                return;

            var (layer, clipped) = LayerOf(node, ref rect);
            if (rect.Width > 0 && rect.Height > 0)
                pieces.Add(new Piece(node, rect, layer, name, isSurface, clipped));
        }
    }

    /// <summary>The top of the canvas that the object is drawn on; its rectangle is cut to what the clips above it show.</summary>
    static (SceneObject Layer, bool IsClipped) LayerOf(SceneObject node, ref Rect rect)
    {
        var clipped = false;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.ClipsChildren)
            {
                var shown = above.WorldRect;
                rect = new(Vector2.Max(rect.Min, shown.Min), Vector2.Min(rect.Max, shown.Max));
                clipped = true;
            }

            if (above.Canvas is not null)
                return (above, clipped);
        }

        return (Scenes.Root, clipped);
    }

    /// <summary>
    /// Whether <paramref name="small"/>, or a piece that holds it, is a badge on <paramref name="large"/> within one control:
    /// both lie on the same button or panel, or are parts of one object, as a count on a button's corner is; the badge is
    /// the smaller, or leaves three quarters of the larger piece in sight, as a tag that a small window widens does; and it
    /// either has a backing of its own, as a tag at a disc's foot has, or covers one of the larger piece's corners and no
    /// more, as a count on a picture does. Bare text across the middle of a picture's edge, or along the whole of it as a
    /// name under its icon, is no badge.
    /// </summary>
    static bool SitsOnACorner(List<Piece> pieces, Piece small, Piece large)
    {
        foreach (var badge in pieces)
        {
            if (badge.Layer != large.Layer || !IsWithin(small.Node, badge.Node) || IsWithin(large.Node, badge.Node))
                continue;

            var (b, l) = (badge.Rect, large.Rect);
            var cross = Cross(b, l);
            var isSmaller = b.Width * b.Height < l.Width * l.Height || cross.X * cross.Y <= l.Width * l.Height / 4;
            // Past one end of each side and not both: a piece as wide as the picture covers two corners and is no badge.
            var isAtOneEndX = (b.Min.X <= l.Min.X) != (b.Max.X >= l.Max.X);
            var isAtOneEndY = (b.Min.Y <= l.Min.Y) != (b.Max.Y >= l.Max.Y);
            var coversCorner = isAtOneEndX && isAtOneEndY;
            var sharesControl = IsPartOfOneObject(badge, large) || pieces.Exists(control => control.IsSurface && control != badge && control != large
                && IsWithin(badge.Node, control.Node) && IsWithin(large.Node, control.Node));
            if (isSmaller && sharesControl && (badge.IsSurface || coversCorner))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the object that holds the badge holds the larger piece too and is little more than that piece with the badge
    /// around it, as a booster's disc with its buy key at the corner is one object.
    /// </summary>
    static bool IsPartOfOneObject(Piece badge, Piece large)
    {
        if (badge.Node.Parent is not { } holder || !IsWithin(large.Node, holder))
            return false;

        var reach = badge.Rect.Max - badge.Rect.Min;
        return Holds(new Rect(large.Rect.Min - reach, large.Rect.Max + reach), holder.WorldRect, 0);
    }

    /// <summary>A picture drawn before a box stretched over the same object is part of that surface's look, as a ribbon's folded ends are.</summary>
    static bool IsUnderItsSurface(SceneObject picture)
    {
        if (picture.Parent is not { } parent)
            return false;

        var isAfter = false;
        foreach (var sibling in parent.Children)
        {
            if (isAfter && sibling.GetComponent<Box>() is not null && sibling.AnchorMin != sibling.AnchorMax)
                return true;
            isAfter |= sibling == picture;
        }

        return false;
    }

    /// <summary>
    /// Of two panels stretched over one object, the later is drawn over the earlier and all that it holds, as a switch's lit
    /// track hides its unlit one with its word.
    /// </summary>
    static bool IsHiddenByATwin(SceneObject node)
    {
        for (var above = node; above.Parent is { } parent && parent != Scenes.Root; above = parent)
        {
            if (above.GetComponent<Box>() is null || above.AnchorMin == above.AnchorMax)
                continue;

            var isAfter = false;
            foreach (var sibling in parent.Children)
            {
                if (isAfter && sibling.IsActiveInScene && sibling.AnchorMin != sibling.AnchorMax && sibling.GetComponent<Box>() is { Color.A: > 0.5f }
                    && Opacity(sibling) >= 0.5f && Holds(sibling.WorldRect, above.WorldRect, 0.5f))
                    return true;
                isAfter |= sibling == above;
            }
        }

        return false;
    }

    static bool IsOutlinedOn(Piece text, Piece picture) => picture.IsPicture && text.Node.GetComponent<Label>() is { Style.Outline: not null };

    static float Opacity(SceneObject node)
    {
        var opacity = 1f;
        for (var above = node; above is not null; above = above.Parent)
            opacity *= above.Opacity;
        return opacity;
    }

    static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above == ancestor)
                return true;
        }

        return false;
    }

    static Vector2 Cross(Rect a, Rect b) => Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);

    static bool Holds(Rect outer, Rect inner, float slack) =>
        inner.Min.X >= outer.Min.X - slack && inner.Min.Y >= outer.Min.Y - slack && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack;

    static string Show(Rect rect) => $"({rect.Min.X:F0},{rect.Min.Y:F0})-({rect.Max.X:F0},{rect.Max.Y:F0})";
}
