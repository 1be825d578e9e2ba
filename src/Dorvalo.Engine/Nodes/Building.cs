namespace Dorvalo.Engine.Nodes;

/// <summary>Chainable steps for views, so that a screen reads as one expression.</summary>
public static class Building
{
    /// <summary>Puts the behaviour on the node that a view built for it.</summary>
    public static T On<T>(this T behaviour, Node node)
        where T : Behaviour => node.Attach(behaviour);

    extension<T>(T node)
        where T : Node
    {
        public T At(float x, float y) => node.Set(node => node.Position = new(x, y));

        /// <summary>Puts the node's centre at a distance from a point of its parent.</summary>
        public T At(Anchor anchor, float x, float y) => node.Set(node => node.Anchor = anchor).At(x, y);

        /// <summary>Lays the node's own edge or corner against the same one of its parent, moved by a distance.</summary>
        public T Dock(Anchor anchor, float x = 0, float y = 0) =>
            node.Set(node => node.Pivot = (anchor.Min + anchor.Max) / 2).At(anchor, x, y);

        public T Sized(float width, float height) => node.Set(node => node.Size = new(width, height));

        /// <summary>Covers the parent but for a margin.</summary>
        public T Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom) =>
            node.Dock(Anchor.Fill, (left - right) / 2, (bottom - top) / 2).Sized(-left - right, -top - bottom);

        public T Scaled(float x, float? y = null) => node.Set(node => node.Scale = new(x, y ?? x));

        public T Turned(float degrees) => node.Set(node => node.Rotation = degrees);

        public T Named(string name) => node.Set(node => node.Name = name);

        public T Hidden() => node.Set(node => node.Active = false);

        public T Holding(params ReadOnlySpan<Node> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        public T With(Behaviour behaviour) => node.Set(node => node.Attach(behaviour));

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}
