namespace Mendwell.Engine.Scene;

// All lengths are canvas units, y up. The world's origin is the middle of the canvas; a node's own origin is its pivot.
public partial class Node
{
    /// <summary>Where the pivot is, measured from the <see cref="AnchoredTo"/>.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = new Vector2(value, Y); }

    public float Y { get => Position.Y; set => Position = new Vector2(X, value); }

    /// <summary>The point of the parent's rectangle that <see cref="Position"/> is measured from.</summary>
    public Vector2 AnchoredTo { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of its own rectangle that the node is placed by, and turns and grows around.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 Size
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                _children.ForEach(child => child.FitToParent());
                OnResized();
                Parent?.OnChildrenChanged();
            }
        }
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Height); }

    public float Height { get => Size.Y; set => Size = new Vector2(Width, value); }

    /// <summary>When set, the node always fills its parent's rectangle less these margins.</summary>
    public Insets? Margins
    {
        get;
        set
        {
            field = value;
            FitToParent();
        }
    }

    /// <summary>A negative factor mirrors the node.</summary>
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Where the pivot is, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public Rect WorldBounds => Rect.Transformed(WorldMatrix);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var place = LocalPosition;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, place.X, place.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorPoint => Parent is null ? Vector2.Zero : (AnchoredTo - Parent.Pivot) * Parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    protected virtual void OnResized()
    {
    }

    private void FitToParent()
    {
        if (Margins is { } margins && Parent is not null)
        {
            AnchoredTo = Anchor.BottomLeft;
            Size = Parent.Size - margins.Total;
            Position = new Vector2(margins.Left, margins.Bottom) + (Pivot * Size);
        }
    }

    private void SetWorldMatrix(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var inverse))
        {
            return;
        }

        var local = world * inverse;
        LocalPosition = local.Translation;

        // A mirrored matrix can be read in two ways; keep the one in which the horizontal scale keeps its sign.
        var across = new Vector2(local.M11, local.M12) * MathF.CopySign(1, Scale.X);
        if (across != Vector2.Zero)
        {
            var scaleX = MathF.CopySign(across.Length(), Scale.X);
            Rotation = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
            Scale = new Vector2(scaleX, local.GetDeterminant() / scaleX);
        }
    }
}
