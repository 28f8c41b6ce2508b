namespace Mendwell.Game.Events;

public sealed partial class MergeItem
{
    public const float CreatedSeconds = 0.967f;
    public const float ProducedSeconds = 1.3f;

    /// <summary>For this long after a merge, its result takes no press.</summary>
    public const float MergeSeconds = 0.3f;

    private const float BubbledScale = 0.78f;

    /// <summary>The bubble and the selection ring are drawn for the garden's smaller cells.</summary>
    private const float OverlayScale = 1.18f;

    private readonly Image m_pImageIcon = new();
    private readonly Node _body = new("Body");
    private readonly Node _outline = new Image("merge/common#partner").Inactive();
    private readonly SelectionRing m_pAnimation_Select = new SelectionRing().Scaled(OverlayScale);
    private readonly Node m_pAnimation_MergeLight = new("Light") { Active = false };
    private readonly Node m_pMaxIcon = Kit.Icon("crown", 44);
    private readonly Node _levelBadge = new Image("merge/common#level");
    private readonly TextEx _level = Kit.Label("", Lettering.Strong(21));
    private BubbleSection? m_pAnimation_Bubble;
    private Node? _glitter;
    private Tween? m_pIconSeq;

    public bool IsSelected
    {
        get => m_pAnimation_Select.Active;
        set
        {
            if (value && !IsSelected)
            {
                m_pAnimation_Select.Show();
            }

            m_pAnimation_Select.Active = value;
        }
    }

    /// <summary>Marks it as something that the held piece can merge with.</summary>
    public void ShowOutLine(bool isOn) => _outline.Active = isOn;

    /// <summary>Marks it as what the held piece will merge with, if let go.</summary>
    public void ShowCanMergeLight(bool isOn) => m_pAnimation_MergeLight.Active = isOn;

    /// <summary>Glides home.</summary>
    public void ShowMove(float seconds)
    {
        Settle();
        this.MoveTo(Home, seconds).SetEase(Ease.OutSine);
    }

    /// <summary>Leaps home from the create button.</summary>
    public void ShowFlyAction(Vector2 start)
    {
        var trail = Add(Bursts.Twinkles(90, 90));
        trail.Delay(CreatedSeconds, trail.Destroy);
        LetPointerPass(0.5f);
        this.Scaled(0.2f).Position = start;
        this.Sequence()
            .Append(this.JumpTo(Home, 300, 1, 0.5f))
            .Join(this.ScaleTo(1.25f, 0.5f))
            .AppendCallback(() => Add(Bursts.Sparkles().Scaled(0.6f)))
            .Append(this.ScaleTo(0.87f, 0.1f))
            .Append(this.ScaleTo(1, 0.1f));
    }

    /// <summary>Hops home out of a merged item.</summary>
    public void ShowFlyToTargetPosAction(Vector2 start)
    {
        LetPointerPass(0.65f);
        this.Scaled(0).Position = start;
        this.Sequence()
            .InsertCallback(0.25f, BringToFront)
            .Append(this.JumpTo(Home, 120, 1, 0.4f).SetEase(Ease.OutSine))
            .Join(this.ScaleTo(1, 0.4f).SetEase(Ease.OutSine))
            .AppendCallback(Squash);
    }

    /// <summary>Shrinks into a merge at a point, and is gone.</summary>
    public void MergeInto(Vector2 point)
    {
        Settle();
        (IgnoresPointer, IsSelected) = (true, false);
        this.Sequence().Append(this.MoveTo(point, 0.1f)).Join(this.ScaleTo(0.2f, 0.1f).SetEase(Ease.InOutSine))
            .OnComplete(Destroy);
    }

    /// <summary>Springs up out of a merge, in a flash that grows with its level.</summary>
    public void ShowMerged()
    {
        const int BrightestLight = 5;
        var light = mMergeItemData.IsChest ? mMergeItemData.mLv : Math.Min(mMergeItemData.mLv / 2, BrightestLight);
        LetPointerPass(MergeSeconds);
        this.Scaled(0).Sequence()
            .InsertCallback(0.1f, () =>
            {
                Scale = new Vector2(0.5f);
                _board.Add(new Node("MergeLight") { Position = Home }.Scaled(0.8f + (0.3f * light)))
                    .Set(flash => flash.Delay(1, flash.Destroy))
                    .Add(new BombAnimTpl())
                    .DoAnim(WorldPosition);
            })
            .Insert(0.166f, this.ScaleTo(1.35f, 0.266f))
            .Append(this.ScaleTo(0.9f, 0.333f))
            .Append(this.ScaleTo(1.05f, 0.4f))
            .Append(this.ScaleTo(1, 0.433f));
    }

    /// <summary>Nudges twice toward its twin.</summary>
    public void ShowTip(MergeItem twin)
    {
        const float Stroke = 0.325f;
        StopTipping();
        m_pIconSeq = _body.MoveTo(Vector2.Normalize(twin.Home - Home) * 20, Stroke).SetEase(Ease.Linear).SetLoops(4, yoyo: true);
    }

    public void Squash()
    {
        StopTipping();
        m_pIconSeq = _body.Sequence()
            .Append(_body.ScaleTo(new Vector2(1.18f, 0.82f), 0.08f))
            .Append(_body.ScaleTo(1, 0.4f).SetEase(Ease.OutElastic));
    }

    private void Build() => this.Sized(MergeGrid.Pitch).With(
        _outline,
        m_pAnimation_MergeLight.With(Kit.Effect("glow", 230).Tinted(Palette.Gold), Kit.Rays(220)),
        m_pAnimation_Select,
        _body.With(m_pImageIcon),
        _levelBadge.At(42, -42).With(_level.At(0, 1)),
        m_pMaxIcon.At(40, -40));

    private void UpdateUi()
    {
        var item = mMergeItemData;
        Name = $"Box{mCurBoxIndex}";
        m_pImageIcon.Scaled(item.IsBubble ? BubbledScale : 1).Show(MergeTheme.Current.PictureOf(item.ShownId, item.mLv));
        (m_pMaxIcon.Active, _level.Text) = (item.IsMaxLv, Kit.Digits(item.mLv));
        _levelBadge.Active = !item.IsMaxLv && !item.IsBubble;
        if (item.IsBubble)
        {
            (m_pAnimation_Bubble ??= _body.Add(new BubbleSection().Scaled(OverlayScale))).SetTime(item.m_nBubbleTime);
        }

        if (item.IsMaxLv)
        {
            _glitter ??= Add(Bursts.Twinkles(100, 100));
        }
    }

    private void Burst()
    {
        m_pAnimation_Bubble?.Recycle();
        m_pAnimation_Bubble = null;
        UpdateUi();
        Squash();
    }

    /// <summary>A piece in the air must not take a click that is meant for what lies beneath it.</summary>
    private void LetPointerPass(float seconds)
    {
        CatchesPointer = false;
        _body.Delay(seconds, () => CatchesPointer = true);
    }

    /// <summary>Ends any flight or glide where it is.</summary>
    private void Settle()
    {
        this.KillTweens();
        Scale = Vector2.One;
    }

    private void StopTipping()
    {
        m_pIconSeq?.Kill();
        (_body.Position, _body.Scale) = (Vector2.Zero, Vector2.One);
    }
}
