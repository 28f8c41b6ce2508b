namespace Mendwell.Engine.Scene;

public partial class Node
{
    private Stage? _stage;
    private bool _isAwake;
    private bool _isStarted;
    private bool _isEnding;

    /// <summary>Raised just before <see cref="OnDestroy"/>.</summary>
    public event Action? Destroying;

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys the node and all below it at the end of this step, with their tweens and coroutines.</summary>
    public void Destroy() => (_stage ?? Run.Current.Stage).Doom(this);

    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    /// <summary>Runs <paramref name="steps"/> up to its first wait now, and on from there until the node is destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerable<Wait> steps) => Coroutine.Start(this, steps);

    public void StopAllCoroutines() => Coroutine.StopAll(this);

    internal void BecomeRootOf(Stage stage) => (_stage, IsActiveInTree, IsShown) = (stage, true, true);

    internal void RunStart()
    {
        if (!_isStarted)
        {
            _isStarted = true;
            Start();
        }
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate()
    {
        if (_isStarted)
        {
            LateUpdate();
        }
    }

    internal void RunPause(bool paused) => OnApplicationPause(paused);

    internal void RunDestruction()
    {
        if (!IsDestroyed)
        {
            RunDestroyHooks();
            Invalidate();
            MarkDestroyed();
            var parent = Parent;
            parent?._children.Remove(this);
            Parent = null;
            parent?.OnChildrenChanged();
        }
    }

    /// <summary>The stage that the node has joined, if any.</summary>
    internal Stage? StageOf => _stage;

    /// <summary>The engine's own hook at the moment when the node first joins the stage, before <see cref="Awake"/>.</summary>
    internal virtual void Joined(Stage stage)
    {
    }

    /// <summary>Called once, at the moment when the node first joins the stage, active or not.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called every step while the node is active.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called every step after all updates and coroutines.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>The node has become active in the tree.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>The node or an ancestor was deactivated. Not called on destruction.</summary>
    protected virtual void OnDisable()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called before the children's hooks, while the node is still its parent's child.</summary>
    protected virtual void OnDestroy()
    {
    }

    private void RunDestroyHooks()
    {
        if (!_isEnding)
        {
            _isEnding = true;
            Destroying?.Invoke();
            Destroying = null;
            OnDestroy();
            Array.ForEach([.. _children], child => child.RunDestroyHooks());
        }
    }

    private void MarkDestroyed()
    {
        (IsDestroyed, IsActiveInTree, IsShown, _stage) = (true, false, false, null);
        _children.ForEach(child => child.MarkDestroyed());
    }

    // Brings the cached state of a subtree in line with its parent, and runs the hooks that this calls for.
    private void Refresh()
    {
        if (IsDestroyed || this == _stage?.Root)
        {
            return;
        }

        var wasActive = IsActiveInTree;
        Invalidate();
        _stage?.Restructure();
        _stage = Parent?._stage;
        _stage?.Restructure();
        IsActiveInTree = Active && Parent is { IsActiveInTree: true };
        IsShown = IsActiveInTree && !Hidden && Parent!.IsShown;
        Invalidate();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.Refresh();

            // A hook that moves its node shifts the siblings. Going over them again is harmless; missing one is not.
            if (i >= _children.Count || _children[i] != child)
            {
                i = -1;
            }
        }

        var isActive = IsActiveInTree;
        if (_stage is not null && !_isAwake)
        {
            _isAwake = true;
            Joined(_stage);
            Awake();
        }

        if (isActive && !wasActive && IsActiveInTree)
        {
            OnEnable();
        }
        else if (wasActive && !isActive)
        {
            OnDisable();
        }
    }
}
