namespace Bingo.Engine;

/// <summary>Chained settings, so that a screen's tree can be written as one expression.</summary>
public static class NodeSetup
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name) => node.Having(n => n.Name = name);

        public T At(float x, float y) => node.Having(n => n.Position = new Vector2(x, y));

        public T Sized(float width, float height) => node.Having(n => n.Size = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Scaled(float scale) => node.Having(n => n.Scale = new Vector2(scale));

        public T Rounded(float radius) => node.Having(n => n.CornerRadius = radius);

        /// <summary>Holds its own edge to the same edge of the parent, at an offset (y up).</summary>
        public T Docked(Vector2 edge, float x = 0, float y = 0) =>
            node.At(x, y).Having(n => (n.Anchor, n.Pivot, n.IsFloating) = (edge, edge, true));

        /// <summary>Puts its centre on a point of the parent, at an offset (y up).</summary>
        public T Pinned(Vector2 edge, float x = 0, float y = 0) =>
            node.At(x, y).Having(n => (n.Anchor, n.Pivot, n.IsFloating) = (edge, Edge.Center, true));

        /// <summary>Covers the parent, less a margin on every side.</summary>
        public T Filling(float margin = 0) => node.Filling(margin, margin, margin, margin);

        public T Filling(float left, float top, float right, float bottom) => node
            .Pinned(Edge.Center, (left - right) / 2, (bottom - top) / 2)
            .Sized(-left - right, -top - bottom)
            .Having(n => n.Stretch = Axes.Both);

        /// <summary>As wide as the parent, less a margin on both sides.</summary>
        public T FullWidth(float margin = 0) => node.Sized(-2 * margin, node.Size.Y).Having(n => n.Stretch |= Axes.Horizontal);

        public T Hidden() => node.Having(n => n.Active = false);

        public T Cached() => node.Having(n => n.IsCached = true);

        public T Proportional() => node.Having(n => n.KeepsProportions = true);

        public T Holding(params IEnumerable<Node> children) => node.Having(n => n.Add(children));

        public T With(Component component) => node.Having(n => n.Attach(component));

        public T Having(Action<T> setting)
        {
            setting(node);
            return node;
        }
    }
}
