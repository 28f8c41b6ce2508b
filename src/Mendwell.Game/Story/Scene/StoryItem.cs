namespace Mendwell.Game.Story;

/// <summary>The button over an item that can be restored: its picture, and its cost in stars.</summary>
public sealed class StoryItem : VqBehaviour
{
    public static readonly RunEvent<Action<StoryItem>> m_pBtnActionDelegate = new();

    private const float HideSeconds = 0.2f;

    private readonly Image m_pImage_Icon = new Image { KeepsAspect = true }.Sized(88);
    private readonly VqButton m_pBtn;
    private Sequence? m_pMoveSeq;
    private Sequence? _entrance;

    /// <param name="storyId">The story.</param>
    /// <param name="chapte">The chain in which the item comes first.</param>
    /// <param name="itmeId">The item.</param>
    /// <param name="stars">Its cost.</param>
    public StoryItem(int storyId, int chapte, int itmeId, int stars)
    {
        (m_nStoryId, m_nLineId, m_nItmeId, m_nNeedStarNum) = (storyId, chapte, itmeId, stars);
        var cost = Kit.Piece("button-green", 184, 104).Scaled(0.5f);
        m_pBtn = Kit.Pressable(new Image(StoryArt.Shared("item-bubble")), ItemAction).Named("Button");
        m_pBtn.m_player.With(
            m_pImage_Icon.At(0, 16),
            cost.At(0, -54),
            Kit.Icon("star", 44).At(-24, -50),
            Kit.Label(Kit.Amount(stars), Lettering.On(Tone.Green, 30)).At(18, -51));
        this.Named($"Item{itmeId}").Set(item => item.Size = m_pBtn.Size).Inactive().Add(m_pBtn);
    }

    public int m_nStoryId { get; }

    public int m_nLineId { get; }

    public int m_nItmeId { get; }

    public int m_nNeedStarNum { get; }

    /// <summary>The item is on offer, whether or not its button shows just now.</summary>
    public bool m_bVisible { get; set; }

    public void PopIn(bool wiggles, float delay = 0)
    {
        m_pImage_Icon.Sprite ??= StoryArt.Icon(m_nStoryId, m_nItmeId);
        _entrance?.Kill();
        (Active, IgnoresPointer) = (true, false);
        _entrance = this.Sequence().PopIn(this, delay);
        if (wiggles)
        {
            ShowTipAction();
        }
    }

    public void Hide()
    {
        StopTipAction();
        _entrance?.Kill();
        IgnoresPointer = true;
        _entrance = this.Sequence().Append(this.FadeTo(0, HideSeconds)).Join(this.ScaleTo(0, HideSeconds));
    }

    /// <summary>Wiggles every few seconds from now on.</summary>
    public void ShowTipAction()
    {
        StopTipAction();
        m_pMoveSeq = this.Sequence()
            .Insert(1.35f, m_pBtn.ScaleTo(new Vector2(1.08f, 1.05f), 0.2f))
            .Append(m_pBtn.ScaleTo(new Vector2(0.96f, 0.93f), 0.1f))
            .Append(m_pBtn.ScaleTo(new Vector2(1.02f, 0.98f), 0.1f))
            .Append(m_pBtn.ScaleTo(1, 0.1f))
            .AppendInterval(2.9f)
            .SetLoops(Tween.Forever);
    }

    public void StopTipAction()
    {
        m_pMoveSeq?.Kill();
        m_pBtn.Scale = Vector2.One;
    }

    private void ItemAction() => m_pBtnActionDelegate.Handlers?.Invoke(this);
}
