using Mendwell.Engine.Input;

namespace Mendwell.Engine.Ui;

/// <summary>A window on a larger node, moved by dragging, with inertia and springy ends, or by the wheel.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float WheelNotch = 110;
    private const float Friction = 0.955f;
    private const float Spring = 0.22f;
    private const float Resistance = 0.35f;
    private const float RestSpeed = 0.1f;

    private float _speed;
    private float _draggedThisStep;
    private float? _wheelTarget;

    /// <param name="content">Hung from the top edge, or the left one; its size sets how far the view scrolls.</param>
    /// <param name="horizontal">Scrolls sideways instead of up and down.</param>
    public ScrollView(Node content, bool horizontal = false)
    {
        (IsHorizontal, Clips, CatchesPointer) = (horizontal, true, true);
        var edge = horizontal ? Anchor.Left : Anchor.Top;
        Content = Add(content.Pivoted(edge).At(edge, 0, 0));
    }

    public event Action? Scrolled;

    public Node Content { get; }

    public bool IsHorizontal { get; }

    public bool IsDragging { get; private set; }

    /// <summary>While set, neither dragging nor the wheel moves the view.</summary>
    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            StopMoving();
        }
    }

    /// <summary>How far the view is from the start of the content.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.X : Content.Y;
        set
        {
            if (Offset != value)
            {
                Content.Position = IsHorizontal ? new Vector2(-value, 0) : new Vector2(0, value);
                Scrolled?.Invoke();
            }
        }
    }

    public float MaxOffset => Math.Max(0, IsHorizontal ? Content.Width - Width : Content.Height - Height);

    private float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    public void StopMoving() => (_speed, _wheelTarget) = (0, null);

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        StopMoving();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsLocked && MaxOffset > 0)
        {
            var moved = ToLocal(pointer.Position) - ToLocal(pointer.Position - pointer.Delta);
            var distance = (IsHorizontal ? -moved.X : moved.Y) * (Overshoot == 0 ? 1 : Resistance);
            _draggedThisStep += distance;
            Offset += distance;
        }
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnWheel(float notches)
    {
        if (!IsLocked && !IsDragging)
        {
            (_speed, _wheelTarget) = (0, Math.Clamp((_wheelTarget ?? Offset) + (notches * WheelNotch), 0, MaxOffset));
        }
    }

    protected override void Update()
    {
        if (IsDragging)
        {
            _speed = float.Lerp(_speed, _draggedThisStep, 0.4f);
        }
        else if (_wheelTarget is { } target)
        {
            _wheelTarget = Approach(target) ? null : target;
        }
        else if (Overshoot != 0)
        {
            _speed = 0;
            Approach(Math.Clamp(Offset, 0, MaxOffset));
        }
        else if (Math.Abs(_speed) > RestSpeed)
        {
            Offset += _speed *= Friction;
        }

        _draggedThisStep = 0;
    }

    /// <summary>Eases towards an offset; true on arrival.</summary>
    private bool Approach(float target)
    {
        Offset = Math.Abs(target - Offset) < 0.5f ? target : float.Lerp(Offset, target, Spring);
        return Offset == target;
    }
}
