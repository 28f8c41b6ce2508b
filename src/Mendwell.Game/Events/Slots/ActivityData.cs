using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>Slot one: the garden, the treasure dig, the reward wheel and the merge board.</summary>
/// <remarks>Its index begins at -1, so the first start that is due only arms the rotation.</remarks>
public sealed partial class ActivityData()
    : VideoSlot(keySuffix: "", winsToOpen: 8, MessageType.kMessageType_ActivtityEnd, firstIndex: -1)
{
    private const int WheelDays = 3;
    private const int m_nMergeActivityNum = 2;

    private static readonly StoredFlag IsFirstStart = new("m_nFirstShowMerge", true);
    private static readonly StoredFlag DidShowFinger = new("ActivityDidShowFinger");
    private static readonly StoredInt MergeTheme = new("mnMergeType", 1);
    private static readonly StoredInt m_nMergeNum = new("m_nMergeNum", 1);
    private static readonly StoredInt m_nEnd_GoldNum = new("m_nEnd_GoldNum");
    private static readonly StoredInt m_nEnd_StarNum = new("m_nEnd_StarNum");
    private static readonly StoredInt m_nEnd_MagicNum = new("m_nEnd_MagicNum");

    // The garden has no use for the slot's currency, and leaves it alone.
    private static readonly Dictionary<ActivityType, int> StartCurrency = new()
    {
        [KActivityType_DigTreasure] = 3,
        [KActivityType_Turntable] = 1,
        [KActivityType_Merge] = 7,
    };

    public static ActivityData Instance => Run.Singleton<ActivityData>();

    /// <summary>The dig screen takes no input.</summary>
    public bool m_bLock { get; set; }

    protected override IReadOnlyList<ActivityType> Rotation { get; } =
        [KActivityType_DigTreasure, KActivityType_Turntable, KActivityType_Merge, kActivityType_Garden];

    public bool GetLock() => m_bLock;

    public void SetLock(bool isLocked) => m_bLock = isLocked;

    /// <summary>Whether the dig's earn-more screen has shown its finger hint.</summary>
    public bool GetDidShowFinger() => DidShowFinger.Value;

    public void SetDidShowFinger(bool wasShown) => DidShowFinger.Value = wasShown;

    /// <summary>The theme of the current or last merge event.</summary>
    public MergeType GetMergeType() => (MergeType)MergeTheme.Value;

    public void SetMergeType(MergeType theme) => MergeTheme.Value = (int)theme;

    /// <summary>The number of the theme that the next merge event takes.</summary>
    public int GetMergeNum() => m_nMergeNum.Value;

    public void SetMergeNum(int theme) => m_nMergeNum.Value = theme > m_nMergeActivityNum ? 1 : theme;

    public void AddMergeNum() => SetMergeNum(GetMergeNum() + 1);

    /// <summary>Whether the slot's very first event, which is always the garden, is still to come.</summary>
    public bool GetFirstShowMerge() => IsFirstStart.Value;

    public void SetFirstShowMerge(bool isFirst) => IsFirstStart.Value = isFirst;

    public int GetEndGoldNum() => m_nEnd_GoldNum.Value;

    public void SetEndGoldNum(int gold) => m_nEnd_GoldNum.Value = gold;

    public int GetEndStarNum() => m_nEnd_StarNum.Value;

    public void SetEndStarNum(int stars) => m_nEnd_StarNum.Value = stars;

    public int GetEndMagicNum() => m_nEnd_MagicNum.Value;

    public void SetEndMagicNum(int wands) => m_nEnd_MagicNum.Value = wands;

    /// <summary>Whether the ended event left anything to pay out.</summary>
    public bool ActivityEndCAnCollected() => GetEndGoldNum() + GetEndStarNum() + GetEndMagicNum() > 0;

    /// <summary>Moves the ended event's leftovers to the player's pending rewards, and answers them.</summary>
    public Leftovers PayLeftovers()
    {
        var paid = new Leftovers(GetEndGoldNum(), GetEndStarNum(), GetEndMagicNum());
        StoreLeftovers(default);
        UserData.Instance.AddGoldChangeNum(paid.Gold);
        UserData.Instance.AddStartsChangeNum(paid.Stars);
        UserData.Instance.AddMagicChangeNum(paid.Magic);
        return paid;
    }

    /// <summary>
    /// The board of an event has closed. The home screen's button leaves an event alone while its screen is open, so one
    /// that ran out meanwhile ends here, and its leftovers are paid.
    /// </summary>
    public void LeaveBoard(ActivityType type)
    {
        m_bShowActivityLayer = false;
        if (GetCurActivityType() == type && GetSecondsLeft() <= 1)
        {
            ActivityEnd();
        }
    }

    public override int CurrencyForWin(ActivityType running, bool is3Card) => running switch
    {
        KActivityType_DigTreasure or kActivityType_Garden => is3Card ? 3 : 2,
        KActivityType_Merge => is3Card ? 4 : 3,
        KActivityType_Turntable when CanSpin() < 0 => 1,
        _ => 0,
    };

    public override void CheckEveryDayTime()
    {
        SetCanAdNum(VideosADay);
        if (IsWheelOn)
        {
            SetSpinNum(0);
            SetTotalRewardNum(0);
            SetActivityMonetaryNum(0);
            SetActivityMonetaryChangeNum(0);
        }
        else if (HasOffer)
        {
            SetOneAndOneCurIndex(0);
            SetOneAndOneTime(0);
        }

        base.CheckEveryDayTime();
    }

    protected override int ChooseIndex(int next)
    {
        var isFirst = GetFirstShowMerge();
        SetFirstShowMerge(false);
        return isFirst ? Rotation.Count : next;
    }

    protected override int DaysOf(ActivityType type) => type == KActivityType_Turntable ? WheelDays : Week;

    protected override void Prepare(ActivityType type)
    {
        if (type == KActivityType_Merge)
        {
            SetMergeType((MergeType)GetMergeNum());
        }
    }

    protected override void Started(ActivityType type)
    {
        base.Started(type);
        SetActivityMonetaryNum(StartCurrency.GetValueOrDefault(type, GetActivityMonetaryNum()));
        if (IsWheelOn)
        {
            SetSpinNum(0);
        }
        else if (HasOffer)
        {
            SetOneAndOneCurIndex(0);
        }
    }

    protected override void Settle(ActivityType type)
    {
        StoreLeftovers(Model?.End() ?? default);
        if (HasOffer)
        {
            SetOneAndOneTime(0);
        }

        if (type == KActivityType_Merge)
        {
            AddMergeNum();
        }
    }

    private void StoreLeftovers(Leftovers leftovers)
    {
        SetEndGoldNum(leftovers.Gold);
        SetEndStarNum(leftovers.Stars);
        SetEndMagicNum(leftovers.Magic);
    }
}
