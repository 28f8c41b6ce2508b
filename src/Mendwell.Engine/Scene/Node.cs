namespace Mendwell.Engine.Scene;

/// <summary>
/// An object of the scene. Pictures, labels, widgets and screens all derive from it. Later children are drawn over earlier
/// ones. This file holds the tree; the others hold its geometry, its look and its life cycle.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>An inactive node and all below it are not updated, drawn or hit.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
                Parent?.OnChildrenChanged();
            }
        }
    } = true;

    /// <summary>Whether the node is on the stage, and it and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The place among the parent's children, which is the drawing order.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings } && SiblingIndex != Math.Clamp(value, 0, siblings.Count - 1))
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                _stage?.Restructure();
                Invalidate();
                Parent.OnChildrenChanged();
            }
        }
    }

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local position, and returns it.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Becomes the last child of another node, by default without moving, turning or growing on screen.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        var world = WorldMatrix;
        var previous = Parent;
        Invalidate();
        previous?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            SetWorldMatrix(world);
        }

        previous?.OnChildrenChanged();
        FitToParent();
        Refresh();
        parent?.OnChildrenChanged();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Every node below this one, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>()
        where T : class => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Path;

    /// <summary>A child came, went, changed its place or size, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }
}
