namespace Mendwell.Game.Events;

/// <summary>Sells energy for gold or for a video. Where an offer is used up, a card round takes its place.</summary>
public sealed class FruitFusionBuyEnergyLayer : VQLayer
{
    private const string EnergySound = "Assets/AbResources/FruitFusionLayer/Energy.mp3";
    private const int kWatermelonBuyAd = 16;
    private const int kWatermelonBuyGem = 40;
    private const int GoldPurchasesADay = 5;
    private const int Pieces = 5;
    private const float PieceStagger = 0.1f;
    private const float PieceSpread = 80;

    private static readonly Vector2 ButtonSize = new(234, 96);
    private static readonly string Battery = RewardIcons.TokenOf(ActivityType.KActivityType_FruitFusion);
    private static readonly RewardFlight Piece =
        new(96, 0.45f, 0.6f, new(0, -160)) { EndSize = 48, LandSound = Sounds.TokenLand };

    private readonly TextEx mBallNumTxt = new("", Lettering.Light(34));
    private readonly Image mBallDestTf = Kit.Picture(Battery, 80);
    private readonly HomeBtnItem _gold = new(HomeBtnItemType.kHomeBtnItemType_Gold);
    private readonly TextButton m_pBtn_Gold = Kit.Button("", Tone.Green, icon: Kit.Icon("coin", 50)).Named("Buy");
    private readonly VideoButton m_pBtn_AD;

    /// <summary>0 when the event is not running, and then nothing is sold.</summary>
    private readonly int CostGem = Slot.GetBuyGoldNum();

    private int BallNumOnUI = Slot.GetActivityMonetaryNum();

    public FruitFusionBuyEnergyLayer() => m_pBtn_AD = Kit.VideoButton(Texts.Free, VideoAdsCompletedDone);

    public bool IsWatching => m_pBtn_AD.Offer.IsWatching;

    private static Activity2Data Slot => Activity2Data.Instance;

    public bool Init()
    {
        m_pBtn_AD.Offer.CanStart = () => Slot.GetCanAdNum() > 0;
        m_pBtn_Gold.OnClick(OnClickGemBtn).Caption.Text = Kit.Amount(CostGem);
        mBallNumTxt.Text = Kit.Amount(BallNumOnUI);
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        var hasVideo = Slot.GetCanAdNum() > 0;
        var hasGold = Slot.GetBuyGoldNumEveryDay() < GoldPurchasesADay && CostGem > 0;
        return Kit.Group(
            Kit.Dialog(Texts.FruitNoEnergy, Tone.Orange, LayerDismiss,
                new Image("fruit/offers#sleepy"),
                Kit.Body(Texts.FruitEarnEnergy),
                Kit.Row(
                    16,
                    hasVideo ? Card("fruit/offers#few", kWatermelonBuyAd, m_pBtn_AD) : null,
                    hasGold ? Card("fruit/offers#many", kWatermelonBuyGem, m_pBtn_Gold) : null,
                    hasVideo && hasGold
                        ? null
                        : Card("events/help#FruitHelp1", 0, Kit.Button(Texts.Play, Tone.Blue, OnClickMergeBtn).Named("Play")))),
            _gold.At(-240, 580),
            Kit.Counter(mBallDestTf, mBallNumTxt).At(250, 580));
    }

    private static Node Card(string picture, int amount, Node button) => Kit.Piece("card", 262, 340).With(
        Kit.Picture(picture, 220).At(0, 62),
        amount > 0 ? Kit.Label($"+{amount}", Lettering.Light(46)).At(0, -22) : null,
        button.Sized(ButtonSize.X, ButtonSize.Y).At(0, -104));

    private void OnClickGemBtn()
    {
        if (m_bLock)
        {
            return;
        }

        if (UserData.Instance.GetGoldNum() < CostGem)
        {
            TextTipsLayer.ShowTips(this, Texts.NotEnoughCoins);
            return;
        }

        m_bLock = true;
        UserData.Instance.AddGold(-CostGem);
        _gold.RefreshUi();
        Slot.AddBuyNumEveryDay(isGold: true);
        Grant(kWatermelonBuyGem, m_pBtn_Gold, "FruitFusion_GoldEnergy");
    }

    private void VideoAdsCompletedDone()
    {
        Slot.AddCanAdNum();
        Grant(kWatermelonBuyAd, m_pBtn_AD, "FruitFusion_RvEnergy");
    }

    /// <summary>Stores the energy, and shows it flying to the counter in pieces. The last of them closes the screen.</summary>
    private void Grant(int energy, Node from, string analyticsEvent)
    {
        Slot.AddActivityMonetaryNum(energy);
        VQFirebaseHelper.Instance.LogEvent_1Parameter(analyticsEvent, Slot.GetCurLevel());
        PlaySound(EnergySound);
        List<Vector2> directions = [];
        VqUtilityClass.Instance.GenerateRandomDirsDownHalf(directions, Pieces);
        foreach (var (index, direction) in directions.Index())
        {
            var isLast = index == Pieces - 1;
            var addNum = (energy / Pieces) + (isLast ? energy % Pieces : 0);
            var start = from.WorldPosition + (direction * PieceSpread);
            Piece.Launch(this, Battery, start, () => mBallDestTf.WorldPosition, index * PieceStagger,
                () => OnGetBallAnimOver(addNum, isLast));
        }
    }

    private void OnGetBallAnimOver(int addNum, bool isLast)
    {
        mBallNumTxt.Text = Kit.Amount(BallNumOnUI += addNum);
        Add(new BombAnimTpl()).DoAnim(mBallDestTf.WorldPosition);

        // A further video that was begun during the flight must still find the screen to pay it.
        if (isLast && !IsWatching)
        {
            m_bLock = m_bIsDismiss;
            LayerDismiss();
            (LayerManagement.Instance.GetLayer(nameof(FruitFusionLayer)) as FruitFusionLayer)?.RefreshEnergyNum();
        }
    }

    private void OnClickMergeBtn()
    {
        if (!m_bLock)
        {
            RightAwayDismiss();
            LayerManagement.Instance.ShowLayer(LayerType.KNot);
            LayerManagement.Instance.ShowLayer(LayerType.KPlayGame);
        }
    }
}
