namespace Mendwell.Game.Home;

/// <summary>
/// Shows prizes that are already granted as pending. A tap anywhere flies them into counters of its own, which commits them.
/// </summary>
public abstract class PrizeScreen : VQLayer
{
    private const float FadeSeconds = 0.25f;

    /// <summary>What is left of the light while the prizes fly, so that they do not cross a black screen.</summary>
    private const float FlightLight = 0.55f;

    private readonly TextEx m_pText_Title = new("", Lettering.On(Tone.Red, 50));
    private readonly TextEx m_pText_Top = Kit.Label(Texts.TapToContinue, Lettering.Light(34), 640, 60);
    private readonly Node _light = Kit.Limelight();
    private readonly List<PurchaseSuccessItem> _items = [];

    protected PrizeScreen() => m_fShadowFade = 0.92f;

    /// <summary>The title and the prompt, which fade when the prizes set off.</summary>
    protected Node m_pRewardNode { get; } = Kit.Group();

    protected RewardCounters Counters { get; } = new();

    protected IReadOnlyList<PurchaseSuccessItem> Items => _items;

    public sealed override void LayerDismiss()
    {
        if (!m_bLock)
        {
            m_bLock = true;
            m_pRewardNode.FadeTo(0, 2 * FadeSeconds);
            _light.FadeTo(FlightLight, 2 * FadeSeconds);
            StartCoroutine(DoGetGiftAnim());
        }
    }

    protected override Node Build() => Kit.Group(
        _light,
        m_pRewardNode.With(
            new Image("home/daily#laurels").At(0, 446),
            Kit.Ribbon(m_pText_Title, Tone.Red, 660).At(0, 370),
            m_pText_Top.At(0, -380).Floating()),
        Counters,
        new Empty4Cast(LayerDismiss).Named("Continue"));

    /// <summary>Opens with the prizes that have an amount, and with their counters. False when there are none.</summary>
    protected bool ShowPrizes(Phrase title, IEnumerable<IntVector2> prizes)
    {
        List<IntVector2> shown = [.. prizes.Where(prize => prize.y > 0)];
        var (columns, size) = shown.Count switch { 1 => (1, 300), 2 => (2, 230), 4 => (2, 190), _ => (3, 170) };
        m_pText_Title.Phrase = title;
        foreach (var prize in shown)
        {
            var item = new PurchaseSuccessItem(prize, size).Scaled(0);
            item.ScaleTo(1, 0.35f).SetEase(Ease.OutBack).SetDelay(0.1f * _items.Count);
            _items.Add(item);
            Counters.Show(prize.Kind);
        }

        m_pLayer.Add(new Grid(columns, new Vector2(64, 90)).With(_items).At(0, 10));
        InitLayer();
        return shown.Count > 0;
    }

    protected override void LayerShowFinish()
    {
        PlaySound(Sounds.Reward);
        m_pRewardNode.Add(Bursts.Confetti());
    }

    /// <summary>Flies the prizes, and ends by closing the screen.</summary>
    protected abstract IEnumerable<Wait> DoGetGiftAnim();

    protected PurchaseSuccessItem? ItemOf(RewardType kind) => _items.Find(item => item.m_nType == kind);

    /// <summary>Flies the prize of a kind into its counter. Answers the seconds to wait: 0 when there is no such prize.</summary>
    protected float Fly(RewardType kind)
    {
        var item = ItemOf(kind);
        item?.KillTweens();
        item?.ScaleTo(0, FadeSeconds);
        return item is null ? 0 : Counters.Fly(kind, item.WorldPosition);
    }

    protected void Close()
    {
        m_bLock = false;
        base.LayerDismiss();
    }
}
