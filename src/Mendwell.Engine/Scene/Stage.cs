using Mendwell.Engine.Rigs;
using Mendwell.Engine.Ui;

namespace Mendwell.Engine.Scene;

/// <summary>The scene of one run: a tree of nodes on a fixed canvas.</summary>
public sealed class Stage
{
    public const float Width = 768;
    public const float Height = 1280;

    private const int MaxUpcoming = 256;

    public static readonly Vector2 Size = new(Width, Height);

    private readonly List<Node> _active = [];
    private readonly List<Node> _doomed = [];
    private readonly List<Node> _flattening = [];
    private bool _isRestructured = true;
    private bool _isFlatteningStale = true;

    public Stage() => Root.BecomeRootOf(this);

    public Node Root { get; } = new("Stage") { Size = Size };

    /// <summary>Whether anything visible has changed since the last drawing.</summary>
    public bool IsDirty { get; internal set; } = true;

    /// <summary>Whether anything visible has changed since the last drawing other than by ambient motion.</summary>
    public bool IsLively { get; internal set; } = true;

    /// <summary>While set, what changes is ambient motion, as a tween that loops for ever plays.</summary>
    internal bool IsInAmbientMotion { get; set; }

    /// <summary>The share of the display's resolution at which art is rasterised. Less than 1 saves memory.</summary>
    public float RenderScale { get; set; } = 1;

    /// <summary>The nodes on the stage that <see cref="Node.Flattens"/>, outer ones before those within them.</summary>
    internal IReadOnlyList<Node> Flattening
    {
        get
        {
            if (_isFlatteningStale)
            {
                _isFlatteningStale = false;
                _flattening.Clear();
                CollectFlattening(Root);
            }

            return _flattening;
        }
    }

    internal Node? Backdrop { get; private set; }

    internal int BackdropVersion { get; private set; }

    internal Queue<IRasterSource> Upcoming { get; } = new();

    internal Queue<WeakReference<RigData>> UpcomingRigs { get; } = new();

    /// <summary>Labels that have joined the stage or changed their text since the last frame.</summary>
    internal Queue<WeakReference<Label>> UpcomingLetters { get; } = new();

    /// <summary>Has a drawing rasterised at its natural size ahead of need, so that it does not appear a frame late.</summary>
    public void Prepare(IRasterSource drawing)
    {
        if (Upcoming.Count < MaxUpcoming)
        {
            Upcoming.Enqueue(drawing);
        }
    }

    /// <summary>Has a label's lettering rasterised on a worker at the start of the next frame, alongside the others.</summary>
    internal void Prepare(Label label)
    {
        if (UpcomingLetters.Count < MaxUpcoming)
        {
            UpcomingLetters.Enqueue(new WeakReference<Label>(label));
        }
    }

    /// <summary>Has a rig's drawing cut into its slices ahead of need.</summary>
    public void Prepare(RigData rig)
    {
        if (!rig.Art.IsCut && UpcomingRigs.Count < MaxUpcoming)
        {
            UpcomingRigs.Enqueue(new WeakReference<RigData>(rig));
        }
    }

    /// <summary>Has the spare space around the canvas show this node as it looks now, blurred and darkened.</summary>
    public void SetBackdrop(Node backdrop) => (Backdrop, BackdropVersion, IsDirty) = (backdrop, BackdropVersion + 1, true);

    /// <summary>The topmost node that catches the pointer at a world point.</summary>
    public Node? HitTest(Vector2 point) => Root.Rect.Contains(point) ? HitTest(Root, point) : null;

    internal void Restructure() => (_isRestructured, _isFlatteningStale) = (true, true);

    internal void Doom(Node node) => _doomed.Add(node);

    internal void Update()
    {
        ForEachActive(static node => node.RunStart());
        ForEachActive(static node =>
        {
            node.RunStart();
            node.RunUpdate();
        });
    }

    internal void LateUpdate() => ForEachActive(static node => node.RunLateUpdate());

    internal void NotifyPause(bool paused)
    {
        foreach (var node in Root.Descendants().ToList())
        {
            node.RunPause(paused);
        }
    }

    internal void DestroyDoomed()
    {
        // A hook may doom further nodes, which go in the same step.
        for (var i = 0; i < _doomed.Count; i++)
        {
            _doomed[i].RunDestruction();
            Restructure();
        }

        _doomed.Clear();
    }

    private static Node? HitTest(Node node, Vector2 pointInParent)
    {
        if (!node.IsShown || node.IgnoresPointer || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, inverse);
        var isInside = node.Rect.Contains(point);
        for (var i = node.Children.Count - 1; i >= 0 && (isInside || !node.Clips); i--)
        {
            if (HitTest(node.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return isInside && node.CatchesPointer ? node : null;
    }

    // Walks a snapshot, so that hooks are free to change the tree.
    private void ForEachActive(Action<Node> visit)
    {
        if (_isRestructured)
        {
            _isRestructured = false;
            _active.Clear();
            Collect(Root);
        }

        foreach (var node in _active)
        {
            if (node.IsActiveInTree)
            {
                visit(node);
            }
        }
    }

    private void CollectFlattening(Node node)
    {
        if (node.IsActiveInTree)
        {
            if (node.Flattens)
            {
                _flattening.Add(node);
            }

            for (var i = 0; i < node.Children.Count; i++)
            {
                CollectFlattening(node.Children[i]);
            }
        }
    }

    private void Collect(Node node)
    {
        if (node.IsActiveInTree)
        {
            _active.Add(node);
            for (var i = 0; i < node.Children.Count; i++)
            {
                Collect(node.Children[i]);
            }
        }
    }
}
