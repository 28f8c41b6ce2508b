namespace Mendwell.Game.Events;

/// <summary>The view of an item. It holds no rules: it travels to where its record is, and hands input to the board.</summary>
public sealed class GardenItem : AssembleItem, IDragHandler
{
    public const float FlightSeconds = 0.4f;

    private const float IconSize = 102;
    private const float IconSizeInBubble = 78;
    private const float GlideSeconds = 0.2f;
    private const float JustBornSeconds = 0.1f;
    private const float LiftedScale = 1.18f;

    private static readonly Easing AppearCurve = Ease.Curve((0, 0), (0.55f, 1.3f), (1, 1));

    private readonly Image mIcon = new();
    private readonly Node _tagHolder = new("Tag");
    private BubbleSection? mBubbleSec;
    private Tween? mMoveSeq;
    private int _shownId;
    private bool _isPressed;

    public GardenItem(GardenBoard board, GardenItemData data)
        : base(board)
    {
        MData = data;
        Face.With(mIcon, _tagHolder);
        FlushUI();
    }

    public GardenItemData MData { get; }

    public override GardenCell SlotPos => MData.SlotPos;

    /// <summary>Whether the piece is still on its way to its cell.</summary>
    public bool IsAniming => mMoveSeq is { IsActive: true };

    public bool IsDragging { get; private set; }

    /// <summary>An item's level on a small leaf, or a crown at the top of its chain.</summary>
    public static Node LevelTag(int id) =>
        (GardenConfig.GetMergeRes(id) is { } next
            ? new Image("garden/board#level").With(Kit.Label(Kit.Digits(next.MergeLevel - 1), Lettering.Strong(18)))
            : Kit.Icon("crown", 36).Named("MaxTag")).At(34, -33);

    /// <summary>Shows what the record is now: its picture, its level and whether it is in a bubble.</summary>
    public void FlushUI()
    {
        if (_shownId != MData.ID)
        {
            (_shownId, Name) = (MData.ID, $"Item{MData.ID}");
            mIcon.Show(GardenHelper.GetGardenIcon(MData.ID));
            _tagHolder.DestroyChildren();
            _tagHolder.Add(LevelTag(MData.ID));
        }

        mIcon.Sized(MData.IsBubble ? IconSizeInBubble : IconSize);
        _tagHolder.Active = !MData.IsBubble;
        if (MData.IsBubble)
        {
            (mBubbleSec ??= Face.Add(new BubbleSection())).SetTime(MData.WholeSecondsLeft);
        }
        else if (mBubbleSec is not null)
        {
            mBubbleSec.Recycle();
            mBubbleSec = null;
            SpringFrom(0.6f, 0.6f);
        }
    }

    /// <summary>Glides to the cell of its record.</summary>
    public void MoveToSlot() => Move(this.Sequence()
        .Append(this.MoveTo(mRoot.PositionOf(SlotPos), GlideSeconds).SetEase(Ease.OutSine))
        .Join(this.ScaleTo(1, GlideSeconds)));

    /// <summary>Grows out of the place where it is and lands on the cell of its record.</summary>
    public void GenerateMove()
    {
        IgnoresPointer = true;
        this.Delay(JustBornSeconds, () => IgnoresPointer = false);
        Move(Arc(mRoot.PositionOf(SlotPos)).OnComplete(() =>
        {
            SpringFrom(1.25f, 0.7f);
            mRoot.Play(GardenEffects.Landing(), SlotPos);
        }));
    }

    /// <summary>A flight that grows the piece from nothing on a curve to a point of its parent.</summary>
    public Sequence Arc(Vector2 target)
    {
        var control = Vector2.Lerp(Position, target, 0.8f) + new Vector2(0, 100);
        return this.Scaled(0).Sequence()
            .Append(this.MoveAlong(VqUtilityClass.Instance.Bezier2Path(Position, control, target, 10), FlightSeconds))
            .Join(this.ScaleTo(1, FlightSeconds).SetEase(AppearCurve));
    }

    /// <summary>Shrinks on the cell of its record and springs up as what the record has become.</summary>
    public void NewItemAppearAnim(float seconds, Action appeared)
    {
        Move(this.Sequence()
            .Append(this.ScaleTo(0.3f, seconds).SetEase(Ease.InOutCubic))
            .Join(this.MoveTo(mRoot.PositionOf(SlotPos), seconds)));

        // A drag may take the move over, but the new picture must come all the same.
        this.Delay(seconds, () =>
        {
            this.Scaled(IsDragging ? LiftedScale : 1).FlushUI();
            SpringFrom(0.3f, 0.3f);
            appeared();
        });
    }

    /// <summary>Shrinks to nothing on its way to a point, and goes.</summary>
    public void Vanish(Vector2 into, float seconds, Easing ease)
    {
        IgnoresPointer = true;
        Move(this.Sequence().Append(this.ScaleTo(0, seconds).SetEase(ease)).Join(this.MoveTo(into, seconds)).OnComplete(Destroy));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        _isPressed = true;
        mRoot.Select(this);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (_isPressed && !IsAniming)
        {
            SpringFrom(1.15f, 0.82f);
            mRoot.OnClick(this);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        (IsDragging, _isPressed) = (true, false);
        Move(this.ScaleTo(LiftedScale, 0.1f));
        mRoot.OnBeginDrag();
    }

    public void OnDrag(PointerEvent pointer)
    {
        WorldPosition = pointer.Position;
        mRoot.OnDrag(this);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        mRoot.OnEndDrag(this, pointer.IsCancelled);
    }

    protected override void Update()
    {
        if (mBubbleSec is not null)
        {
            FlushUI();
        }
    }

    private void Move(Tween move)
    {
        mMoveSeq?.Kill();
        mMoveSeq = move;
        StopTipping();
        BringToFront();
    }
}
