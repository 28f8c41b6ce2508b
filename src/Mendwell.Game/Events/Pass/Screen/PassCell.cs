/*
 * Draws one claim of a level and keeps its buttons, lock and tick in line with the stored state.
 * The constructor builds every part once; Show then gives the cell its level, and Unlock,
 * DidBuyBack and ClaimEnd animate later changes. RefreshBtn decides what is visible from
 * StoryPassData, so a claim must be stored before ClaimEnd is called. Taps on the buttons and the
 * lock are passed to the StoryPassLayer, and the cell itself stores nothing.
 */
namespace Mendwell.Game.Pass;

/// <summary>The rewards of one claim of a level, over whatever it offers now: a lock, its buttons or a tick.</summary>
public sealed class PassCell : Node
{
    private const float ButtonHeight = 72;
    private const float ButtonY = 50;
    private const float ClaimedAlpha = 0.55f;
    private const float TickSeconds = 0.5f;

    /// <summary>The buttons wait for the lock to spring open.</summary>
    private const float UnlockSeconds = 0.35f;

    private readonly StoryPassLayer _screen;
    private readonly Grid _prizes;
    private readonly RewardItem[] _items;
    private readonly Node m_pBtn_Claim;
    private readonly Node m_pBtn_AD;
    private readonly Node m_pBtn_Buy;
    private readonly Node m_pBtn_Lock;
    private readonly Node _light;
    private readonly Padlock m_pLock = new(0.7f);
    private readonly Image m_pGou = Kit.Icon("check", 76);

    public PassCell(StoryPassLayer screen, PassClaims claim, Vector2 size)
    {
        (_screen, Claim, Size) = (screen, claim, size);
        // Both flags together mark the last level's joint cell. It needs three items, as all three
        // entries of that level pass RewardsOfClaim; other cells hold two at the most.
        var isLast = claim == (PassClaims.Free | PassClaims.Paid);
        var iconSize = isLast ? 120 : 80;
        var iconY = isLast ? 22 : 40;
        _items = [.. Enumerable.Range(0, isLast ? 3 : 2).Select(_ => new RewardItem(default, iconSize))];
        _prizes = Kit.Row(isLast ? 44 : 52, _items);
        _light = new Image("look/effects#glow").Sized(size.X - 24, iconSize * 1.5f).Tinted(Palette.GoldLight)
            .With(Bursts.Twinkles(size.X - 70, iconSize));
        // Covers the whole cell and is added last, so that a tap anywhere on a locked level brings
        // up the tip.
        m_pBtn_Lock = Kit.Pressable(new Node("Lock") { Size = size }, screen.LockTipActioCall);
        m_pBtn_Claim = Kit.Button(Texts.Get, Tone.Green, () => screen.ItemClaimBtnCall(this))
            .Named("Get").Sized(196, ButtonHeight);
        m_pBtn_AD = Kit.VideoButton(Texts.Get, () => screen.VideoAdsCompletedDone(this))
            .Sized(250, ButtonHeight).Set(video => video.Offer.CanStart = screen.AdmitsClaim).Inactive();
        m_pBtn_Buy = Kit.Pressable(
            Kit.Piece("button-green", 104, ButtonHeight).With(Kit.Icon("crown", 52).At(0, 6)),
            screen.BuyPassItemAction).Named("Buy");
        this.With(
            new Image(claim == PassClaims.Free ? "pass/track#cell-free" : screen.Skin.Sprite("cell")).Filling(),
            isLast ? GrandPrize() : null,
            _light.At(0, iconY),
            _prizes.At(0, iconY),
            m_pBtn_Claim.At(Anchor.Bottom, 0, ButtonY),
            m_pBtn_AD.At(Anchor.Bottom, -56, ButtonY),
            m_pBtn_Buy.At(Anchor.Bottom, 129, ButtonY),
            m_pGou.At(Anchor.Bottom, 0, ButtonY),
            m_pLock.At(Anchor.Bottom, 0, ButtonY + 2),
            m_pBtn_Lock);
    }

    public PassClaims Claim { get; }

    public int Level { get; private set; }

    public bool IsClaimable => m_pBtn_Claim.Active;

    public Vector2 ClaimPosition => m_pBtn_Claim.WorldPosition;

    /// <summary>Its rewards, each with the world point where it is shown.</summary>
    public IEnumerable<(IntVector2 Reward, Vector2 Position)> Prizes => Rewards.Zip(_items.Select(item => item.WorldPosition));

    /// <summary>
    /// Worked out anew from Level on each use. Prizes pairs it with the items and stops at the
    /// shorter list, so spare items are left out.
    /// </summary>
    private IntVector2[] Rewards => StoryPassCfg.RewardsOfClaim(_screen.Skin.Type, Level, Claim);

    private Node[] Buttons => [m_pBtn_Claim, m_pBtn_AD, m_pBtn_Buy];

    public void Show(int level, bool isReached)
    {
        // Comes first, since Rewards and RefreshBtn both read it.
        Level = level;
        var rewards = Rewards;
        foreach (var (index, item) in _items.Index())
        {
            // A claim may have fewer rewards than the cell has items: the paid cell of a seasonal
            // level 3 has only the card back, because its empty entry is filtered out. The spare
            // item gets a default reward, and Init's answer decides whether it shows.
            item.Active = item.Init(rewards.ElementAtOrDefault(index));
            if (level == StoryPassCfg.LastLevel)
            {
                item.m_pText_Num.Active = true;
                // A cosmetic carries its theme number, such as 3001, where others carry an amount,
                // so it is written as +1.
                item.Heaped().m_pText_Num.Text = $"+{Kit.Amount(RewardIcons.HasAmount(item.m_nType) ? item.m_nNum : 1)}";
            }
        }

        m_pLock.Show(isLocked: !isReached);
        RefreshBtn(isReached);
    }

    public void Unlock()
    {
        m_pLock.Open();
        RefreshBtn(isReached: true);
        // Runs after RefreshBtn, which settles the buttons that are active and so pop in.
        foreach (var button in Buttons.Where(button => button.Active))
        {
            button.PopIn(UnlockSeconds);
        }
    }

    /// <summary>Trades the video and the offer, where they show, for the plain claim.</summary>
    public void DidBuyBack()
    {
        // An active video button means a reached, unclaimed cell that lacked the pass. Free,
        // locked and claimed cells therefore stay as they are.
        if (m_pBtn_AD.Active)
        {
            m_pBtn_Claim.PopIn(PassMotions.AfterPurchase);
            m_pBtn_AD.ShrinkAway(PassMotions.AfterPurchase);
            m_pBtn_Buy.ShrinkAway(PassMotions.AfterPurchase);
        }
    }

    /// <summary>Ticks off a claim that has just been stored.</summary>
    public void ClaimEnd()
    {
        RefreshBtn(isReached: true);
        // RefreshBtn leaves the tick full, so it is emptied only afterwards, to be drawn from 0 to
        // 1.
        m_pGou.FillAmount = 0;
        m_pGou.TweenNumber(0, 1, TickSeconds, drawn => m_pGou.FillAmount = drawn);
        Add(Bursts.Sparkles()).Position = _prizes.Position;
    }

    private static Node GrandPrize() => Kit.Group(
        new Image("look/icons#chest-open").Scaled(0.66f).At(-292, -70),
        new Image("look/icons#gift-gold").Scaled(0.66f).At(296, -70),
        Kit.Ribbon(new TextEx(Texts.PassGrandPrize, Lettering.On(Tone.Red, 50)), Tone.Red, 560).Scaled(0.7f).At(0, 132));

    private void RefreshBtn(bool isReached)
    {
        var pass = StoryPassData.Instance;
        var isOpen = isReached && pass.IsOpen(Level, Claim);
        // The last level's joint claim is not Free alone, so without the pass even its free entry
        // takes the video or the purchase.
        var needsPass = Claim != PassClaims.Free && !pass.GetDidBuyStoryPass();
        m_pBtn_Claim.Present(isOpen && !needsPass);
        m_pBtn_AD.Present(isOpen && needsPass);
        m_pBtn_Buy.Present(isOpen && needsPass);
        m_pGou.Present(isReached && !isOpen);
        (m_pGou.FillAmount, _prizes.Alpha) = (1, m_pGou.Active ? ClaimedAlpha : 1);
        (m_pBtn_Lock.Active, _light.Active) = (!isReached, isOpen);
    }
}
