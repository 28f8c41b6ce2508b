namespace Mendwell.Game.Shops;

/// <summary>One cosmetic in a list of the theme shop. The list reuses it for others as it scrolls.</summary>
public sealed class ThemeItem : VqButton
{
    private const float UncoverSeconds = 0.2f;
    private const float UncoverDelay = 0.6f;

    private static readonly Color Covered = Color.Hex(0xCBC6D2);

    private readonly ThemeKind _kind;
    private readonly Image m_pIcon = new();
    private readonly Node m_pNewNode = new Badge().Named("New");
    private readonly Node m_pIcon_Video = new Image("shops/themes#animated");
    private readonly Node m_pIcon_Select = new Image("shops/themes#chosen").Named("Chosen");
    private readonly Image _source = new Image { KeepsAspect = true }.Sized(38);
    private readonly Node _sourceMark = new Image("shops/themes#medallion").Sized(56);
    private readonly Padlock m_pLock = new(0.7f);

    public ThemeItem(ThemeKind kind, Action<ThemeItem> onTap)
    {
        (_kind, Size, m_bIsPlaySunod) = (kind, kind.Cell, false);
        AddClickListener(() => onTap(this));
        m_player.With(
            kind.IsCard ? new Image("shops/themes#baize").Filling() : null,
            m_pIcon.Sized(kind.Picture.X, kind.Picture.Y).At(0, kind.IsCard ? 2 : 0),
            kind.IsBackground ? new Image("shops/themes#frame").Filling() : null,
            m_pIcon_Select.Sized(Width + 12, Height + 12).With(
                new Image("shops/themes#medallion").At(Anchor.BottomRight, -30, 30).With(Kit.Icon("check", 44))),
            m_pIcon_Video.At(Anchor.TopLeft, 34, -34),
            _sourceMark.At(Anchor.BottomLeft, 26, 26).With(_source.At(0, 1)),
            m_pLock.At(Anchor.BottomRight, -32, 38),
            m_pNewNode.At(Anchor.TopRight, -12, -12));
    }

    public int m_nCurId { get; private set; }

    /// <summary>The entry is an empty slot still, until <see cref="Init"/> gives it its cosmetic.</summary>
    public bool IsWaiting { get; private set; }

    public bool m_bIsLock { get; private set; }

    public Vector2 LockPosition => m_pLock.WorldPosition;

    /// <summary>The key of the text that says how a locked entry is unlocked.</summary>
    public int Hint => IsStory ? Texts.UnlockAtStory : IsPrize ? Texts.UnlockAtEvent : Texts.UnlockByRandomPurchase;

    private static UserData User => UserData.Instance;

    /// <summary>What an empty slot lacks.</summary>
    private Node[] Fillings => [m_pIcon, m_pIcon_Video, m_pIcon_Select, _sourceMark, m_pLock, m_pNewNode];

    private bool IsStory => User.CheckIsStoryScene(m_nCurId);

    private ActivityType Event => ThemeCfg.GetActivityTypeOfThemeId(m_nCurId);

    private bool IsPrize => m_nCurId >= ThemeCfg.FirstEventId && !User.IsActivityOver(Event);

    /// <param name="id">The cosmetic.</param>
    /// <param name="index">Its place in the list, which for a story says how far the player must have come.</param>
    /// <param name="isWithheld">Keeps an entry that has just been bought locked until <see cref="ShowUnLockAction"/>.</param>
    public void Init(int id, int index, bool isWithheld)
    {
        (m_nCurId, Name, IsWaiting, IgnoresPointer) = (id, Kit.Digits(id), false, false);
        var storyNumber = index + 1 - ThemeCfg.FreeIds(_kind.Category).Count();
        m_bIsLock = isWithheld || (ThemeCfg.CheckIsVideoGameBg(id)
            ? User.GetUnlockStoryNum() < storyNumber
            : id >= ThemeCfg.FirstGoldId && !User.CheckThemeItemBuy(_kind.Category, id));
        m_pIcon.KillTweens();
        m_pIcon.Show(_kind.PictureOf(id));
        m_pIcon.Tint = m_bIsLock ? Covered : Color.White;
        m_pIcon.Active = true;
        m_pIcon_Video.Active = ThemeCfg.CheckIsVideoGameBg(id);
        m_pLock.Active = true;
        m_pLock.Show(m_bIsLock);
        _source.Show(IsStory ? "look/icons#star" : IsPrize ? RewardIcons.EmblemOf(Event) : "look/icons#coin");
        RefreshUi();
    }

    /// <summary>
    /// Shows the entry as an empty slot of the list, its frame or baize alone, until <see cref="Init"/> fills it. A list that
    /// opens with the shop is filled over a few steps, and a whole grid of slots reads as one, where gaps would not.
    /// </summary>
    public void Wait()
    {
        IsWaiting = IgnoresPointer = true;
        m_pIcon.KillTweens();
        foreach (var part in Fillings)
        {
            part.Active = false;
        }
    }

    /// <summary>Reads again whether the entry is chosen and whether it is new.</summary>
    public void RefreshUi()
    {
        if (IsWaiting)
        {
            return;
        }

        m_pIcon_Select.Active = _kind.IsChosen(m_nCurId);
        m_pNewNode.Active = !m_bIsLock && User.CheckThemeItemNew(_kind.Category, m_nCurId);
        _sourceMark.Active = m_bIsLock;
    }

    public void ShowUnLockAction()
    {
        m_bIsLock = false;
        m_pLock.Open();
        m_pIcon.TintTo(Color.White, UncoverSeconds).SetDelay(UncoverDelay).OnComplete(() =>
        {
            RefreshUi();
            ScaleBtnAction();
            Add(Bursts.Sparkles().Scaled(2));
        });
    }
}
