using System.Diagnostics.CodeAnalysis;

namespace Mendwell.Engine.Scene;

/// <summary>Chainable settings, so that a layout reads like its picture.</summary>
public static class NodeExtensions
{
    /// <summary>Whether there is such a node. A destroyed one counts as absent, so a null check alone is wrong.</summary>
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    extension<T>(T node)
        where T : Node
    {
        /// <summary>Places the node from the middle of its parent.</summary>
        public T At(float x, float y) => node.At(Anchor.Center, x, y);

        /// <summary>Places the node from a point of its parent's rectangle.</summary>
        public T At(Vector2 anchor, float x, float y)
        {
            (node.AnchoredTo, node.Position) = (anchor, new Vector2(x, y));
            return node;
        }

        public T Sized(float width, float height) => node.Set(each => each.Size = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Keeps the node as large as its parent, less the margins.</summary>
        public T Filling(Insets margins = default) => node.Set(each => each.Margins = margins);

        public T Pivoted(Vector2 pivot) => node.Set(each => each.Pivot = pivot);

        public T Scaled(float factor)
        {
            node.Scale = new Vector2(factor);
            return node;
        }

        public T Rotated(float degrees) => node.Set(each => each.Rotation = degrees);

        public T Faded(float alpha) => node.Set(each => each.Alpha = alpha);

        public T Tinted(Color tint) => node.Set(each => each.Tint = tint);

        public T Named(string name) => node.Set(each => each.Name = name);

        public T Inactive() => node.Set(each => each.Active = false);

        /// <summary>Adds children; absent ones are skipped.</summary>
        public T With(params IEnumerable<Node?> children)
        {
            foreach (var child in children.OfType<Node>())
            {
                node.Add(child);
            }

            return node;
        }

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}
