/// <summary>The chained calls with which a layout sizes, places, fills and binds its nodes.</summary>
public static class Placement
{
    extension(RectNode node)
    {
        public RectNode Named(string name)
        {
            node.Name = name;
            return node;
        }

        public RectNode Sized(float width, float height)
        {
            node.SizeDelta = new Vector2(width, height);
            return node;
        }

        public RectNode Sized(float side) => node.Sized(side, side);

        /// <summary>Puts a point of the node at an offset from the same point of the parent.</summary>
        public RectNode At(Vector2 anchor, float x = 0, float y = 0) => node.Pinned(anchor, anchor, x, y);

        /// <summary>Puts the node's centre at an offset from a point of the parent, so that it scales about its middle.</summary>
        public RectNode CenteredAt(Vector2 anchor, float x = 0, float y = 0) => node.Pinned(anchor, Anchor.Center, x, y);

        /// <summary>Puts the node's centre at an offset from the parent's.</summary>
        public RectNode At(float x, float y) => node.At(Anchor.Center, x, y);

        /// <summary>Puts the node's pivot, wherever that is, at an offset from the parent's centre.</summary>
        public RectNode PointingAt(float x, float y) => node.Pinned(Anchor.Center, node.Pivot, x, y);

        public RectNode Pinned(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            node.Pivot = pivot;
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Stretches over the parent, less the margins.</summary>
        public RectNode Fill(Insets margins = default) => node.Stretched(Anchor.BottomLeft, Anchor.TopRight, margins);

        /// <summary>A band of the parent's width, a distance below its top.</summary>
        public RectNode AlongTop(float distance, float height, float sides = 0) =>
            node.Stretched(Anchor.TopLeft, Anchor.TopRight, new Insets(sides, distance, sides, -distance - height));

        /// <summary>A band of the parent's width, a distance above its bottom.</summary>
        public RectNode AlongBottom(float distance, float height, float sides = 0) =>
            node.Stretched(Anchor.BottomLeft, Anchor.BottomRight, new Insets(sides, -distance - height, sides, distance));

        public RectNode Stretched(Vector2 anchorMin, Vector2 anchorMax, Insets margins)
        {
            node.AnchorMin = anchorMin;
            node.AnchorMax = anchorMax;
            node.SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
            return node;
        }

        public RectNode Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Adds children, later ones on top.</summary>
        public RectNode Holding(params ReadOnlySpan<Node> children)
        {
            foreach (Node child in children)
                child.SetParent(node);
            return node;
        }

        public RectNode With(Component component)
        {
            node.Add(component);
            return node;
        }

        /// <summary>Changes the first such component on or under the node.</summary>
        public RectNode Set<T>(Action<T> change)
            where T : Component
        {
            change(First<T>(node));
            return node;
        }

        public RectNode Tinted(Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Makes the node's graphic catch presses.</summary>
        public RectNode Touchable() => node.Set<Graphic>(static graphic => graphic.TakesTouches = true);

        /// <summary>Stores the node itself, or the first such component on or under it, in a field.</summary>
        public RectNode Bind<T>(out T field)
            where T : class
        {
            field = node as T ?? First<T>(node);
            return node;
        }
    }

    private static T First<T>(Node node)
        where T : class =>
        node.GetInDescendants<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"\"{node.Path}\" holds no {typeof(T).Name}.");
}
