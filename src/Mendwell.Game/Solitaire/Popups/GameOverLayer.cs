using System.Globalization;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Solitaire;

/// <summary>
/// The result of a won deal, and the way home. The round has booked what the win pays; this screen only shows it, and adds
/// the gold once more if the player doubles it.
/// </summary>
public sealed partial class GameOverLayer : VQLayer
{
    public static readonly RunEvent<Action> m_pGameToHomeLayerDelegate = new();

    private const int CountUpSteps = 10;
    private const float CountUpStepSeconds = 0.05f;
    private const float CountUpSeconds = 1.05f;

    private int m_nGoldNum;

    private static UserData User => UserData.Instance;

    public bool Init(GameData pGameData)
    {
        m_fShadowFade = 1;
        InitAtOnce();
        m_bLock = true;
        m_nGoldNum = GameLayer.GoldForWin(pGameData.m_b3CardPattern);

        var isBest = pGameData.m_nScoreNum > User.GetEveryDayBestScore();
        if (isBest)
        {
            User.SetEveryDayBestScore(pGameData.m_nScoreNum);
        }

        ShowStory(User.GetCurLuckStoryId());
        ShowTextDec(pGameData);
        ShowRewards();
        ShowAction(isBest);
        return true;
    }

    /// <summary>Every way of closing leads home.</summary>
    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            User.m_bIsGameOver = false;
            m_pGameToHomeLayerDelegate.Handlers?.Invoke();
            base.LayerDismiss();
        }
    }

    /// <summary>Minutes and seconds; the minutes run on beyond the hour.</summary>
    private static string TimeText(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    /// <summary>The pending tokens of the running events, in the order of their slots.</summary>
    internal static IEnumerable<RewardItem> Tokens() =>
        from kind in new[] { KRewardType_Activity1, KRewardType_Activity2, KRewardType_Activity3 }
        let type = PendingRewards.SlotOf(kind)!.GetCurActivityType()
        where type != ActivityType.KActivityType_None && PendingRewards.Of(kind) > 0
        let flower = (TimedEvents.Instance.Find(type) as IGardenEvent)?.PendingFlowerIcon
        select Prize(kind, PendingRewards.Of(kind)).Set(item => item.m_pIcon.Show(flower ?? RewardIcons.Of(kind)));

    /// <summary>A player's first double needs no video.</summary>
    private void FreeDouble()
    {
        if (!m_bLock)
        {
            User.SetFirstClickGameOverAd(false);
            DoubleGold();
        }
    }

    private void VideoAdsCompletedDone()
    {
        DoubleGold();
        VQFirebaseHelper.Instance.LogEvent_1Parameter("RV_GameOver_Goldx2", User.m_nCurLevelId);
    }

    /// <summary>The screen stays locked from here until it closes, so the gold is doubled once.</summary>
    private void DoubleGold()
    {
        m_bLock = true;
        User.AddGoldChangeNum(m_nGoldNum);
        ShowDoubleAction();
        this.Delay(CountUpSeconds, () =>
        {
            m_bLock = false;
            LayerDismiss();
        });
    }

    private void ShowDoubleAction()
    {
        var label = _gold.m_pText_Num;
        _buttons.Active = false;
        m_pAnation_GoldBoom.Play("animation").Active = true;
        label.BringToFront();
        PlaySound(Sounds.CoinsCount);
        var countUp = this.Sequence().Insert(0, label.ScaleTo(1.2f, 0.2f)).Insert(0.55f, label.ScaleTo(1, 0.2f));
        foreach (var step in Enumerable.Range(1, CountUpSteps))
        {
            countUp.InsertCallback(step * CountUpStepSeconds, () => SetGoldNum(m_nGoldNum + (m_nGoldNum * step / CountUpSteps)));
        }
    }

    private void SetGoldNum(int num) => _gold.m_pText_Num.Text = Kit.Amount(num);
}
