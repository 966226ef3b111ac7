namespace Quenbry.Engine;

/// <summary>The words that layouts are written in. Each answers what it was called on, so they chain.</summary>
public static class NodeExtensions
{
    extension<T>(T self) where T : INode
    {
        public T Sized(float width, float height)
        {
            self.Node.Size = new(width, height);
            self.Node.HasFixedSize = true;
            return self;
        }

        public T Sized(Vector2 size) => self.Sized(size.X, size.Y);

        public T Sized(float side) => self.Sized(side, side);

        public T At(float x, float y) => self.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            self.Node.AnchoredPosition = position;
            return self;
        }

        /// <summary>Lays a point of the object on the same point of its parent, and offsets it from there (y up).</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0)
        {
            self.Node.AnchorMin = self.Node.AnchorMax = anchor;
            return self.Pivoted(anchor).At(x, y);
        }

        /// <summary>Lays the object's middle on a point of its parent, as a badge sits on a corner.</summary>
        public T CenteredOn(Vector2 anchor, float x = 0, float y = 0) => self.Pin(anchor, x, y).Pivoted(Anchor.Center);

        public T Pivoted(Vector2 pivot)
        {
            self.Node.Pivot = pivot;
            return self;
        }

        /// <summary>Fills the parent, less a margin on every side.</summary>
        public T Stretch(float inset = 0) => self.Stretch(inset, inset, inset, inset);

        public T Stretch(float left, float top, float right, float bottom)
        {
            var node = self.Node;
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.SizeDelta = -new Vector2(left + right, top + bottom);
            node.IgnoresLayout = true;
            return self.At(new Vector2(left, bottom) + node.SizeDelta * node.Pivot);
        }

        /// <summary>Spans the parent's width as a band along its top (1), middle (0.5) or bottom (0).</summary>
        public T Band(float anchorY, float height, float inset = 0, float y = 0)
        {
            var node = self.Node;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (new(0, anchorY), new(1, anchorY), new(0.5f, anchorY));
            (node.SizeDelta, node.HasFixedSize) = (new(-2 * inset, height), true);
            return self.At(0, y);
        }

        /// <summary>Covers the whole window, whatever its shape.</summary>
        public T FillScreen() => self.With(new ScreenFiller(acrossWidth: true));

        /// <summary>Spans the window's height and the canvas's width, so that bars pinned to it keep to the window's top and
        /// bottom edges while everything keeps the width that it was drawn for.</summary>
        public T FillScreenHeight() => self.With(new ScreenFiller(acrossWidth: false));

        public T Scaled(float scale)
        {
            self.Node.Scale = new(scale);
            return self;
        }

        public T Rotated(float degrees)
        {
            self.Node.Rotation = degrees;
            return self;
        }

        public T Faded(float opacity)
        {
            self.Node.Opacity = opacity;
            return self;
        }

        public T Hidden() => self.SetActive(false);

        public T SetActive(bool active)
        {
            self.Node.Active = active;
            return self;
        }

        public T Named(string name)
        {
            self.Node.Name = name;
            return self;
        }

        public T Containing(params IEnumerable<INode> children)
        {
            foreach (var child in children)
                self.Node.Add(child);
            return self;
        }

        public T With(Component component)
        {
            self.Node.AddComponent(component);
            return self;
        }

        /// <summary>Draws this tree in the given order, whatever its place in the scene.</summary>
        public T OnCanvas(int order)
        {
            (self.Node.Canvas ?? self.Node.AddComponent(new Canvas())).Order = order;
            return self;
        }

        public T Clipped()
        {
            self.Node.ClipsChildren = true;
            return self;
        }

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Catching()
        {
            self.Node.CatchesPointer = true;
            return self;
        }

        /// <summary>Keeps its own position inside a row, column or grid.</summary>
        public T OutOfFlow()
        {
            self.Node.IgnoresLayout = true;
            return self;
        }
    }
}
