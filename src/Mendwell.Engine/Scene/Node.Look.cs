using System.Collections.Concurrent;
using System.Reflection;

namespace Mendwell.Engine.Scene;

// Alpha, tint, grey, clipping and hiding apply to the node and to everything below it.
public partial class Node
{
    private static readonly ConcurrentDictionary<Type, bool> OwnDrawings = [];

    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Multiplies the colours.</summary>
    public Color Tint { get; set => Change(ref field, value); } = Color.White;

    public bool Grey { get; set => Change(ref field, value); }

    /// <summary>Cuts drawing and hit tests to the node's rectangle.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    /// <summary>A hidden node is neither drawn nor hit, but unlike an inactive one it goes on being updated.</summary>
    public bool Hidden
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    }

    /// <summary>
    /// Whether the node, with all that it holds, is drawn as one picture from its second unchanged frame on, rather than
    /// piece by piece: for many pieces that seldom change, such as a background or the cells of a board. A piece that keeps
    /// changing, such as a rig that plays, keeps the picture from forming, and is better held elsewhere. The picture is as
    /// large as the view. A node that blends something additively, with nothing of its own that hides all the view beneath,
    /// is drawn piece by piece until it changes, since over nothing that would not show as it does over what lies beneath.
    /// </summary>
    public bool Flattens
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                _stage?.Restructure();
            }
        }
    }

    /// <summary>Counts the changes to the node and all it holds while it <see cref="Flattens"/>.</summary>
    internal int FlatVersion { get; private set; }

    /// <summary>Whether the node is active in the tree and under nothing hidden.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Whether its rectangle stops the pointer, which then goes to the nearest handler at or above it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer pass through this node and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The drawing that the node plainly stretches over its whole rectangle, if that is what it does.</summary>
    internal virtual IRasterSource? WholePicture => null;

    /// <summary>Whether the node's own drawing hides all of its rectangle, whatever lies beneath.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>The one colour with which the node's own drawing fills all of its rectangle, if that is what it does.</summary>
    internal virtual Color? Fill => null;

    /// <summary>
    /// Whether this is a shade that fills the view, through which what lies beneath shows less. While such shades, alone or
    /// together, are so dark that it barely shows, all that they cover is drawn once and then shown as it was, however it
    /// moves beneath; and what would show through them by less than a level is not drawn at all.
    /// </summary>
    public bool Veils { get; set; }

    /// <summary>Draws the node itself, in its own space, before its children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Whether the node draws something itself, rather than only holding others.</summary>
    internal bool HasOwnDrawing => OwnDrawings.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(Draw), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Painter)])!.DeclaringType
            != typeof(Node));

    /// <summary>Says that the node looks different now. Nothing is drawn until some node has said so.</summary>
    protected void Invalidate() => Invalidate(isAmbient: false);

    /// <summary>
    /// Says that the node looks different now by a motion that plays on for as long as it is on view, such as a rig's idle
    /// loop or a stream of sparkles, which may be shown at a lower rate than the rest.
    /// </summary>
    private protected void InvalidateAmbiently() => Invalidate(isAmbient: true);

    /// <summary>
    /// The step in which a tween that loops for ever last changed the node, as one that lets it float or pulse. A rig's idle
    /// and a stream of sparkles change only what they draw, not the node.
    /// </summary>
    internal long AmbientStep { get; private set; } = long.MinValue;

    private void Invalidate(bool isAmbient)
    {
        if (IsShown)
        {
            _stage!.IsDirty = true;
            AmbientStep = _stage.IsInAmbientMotion ? Run.StepOfCurrent : AmbientStep;
            _stage.IsLively |= !isAmbient && !_stage.IsInAmbientMotion;
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.Flattens)
                {
                    node.FlatVersion++;
                }
            }
        }
    }

    /// <summary>Sets a field that affects the picture. True when the value is new.</summary>
    protected bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        Invalidate();
        return true;
    }
}
