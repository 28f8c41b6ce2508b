namespace Mendwell.Game.Events;

/// <summary>Slot four: the ranked ladder, in seasons of thirty days.</summary>
public sealed partial class Activity4Data() : EventSlot(keySuffix: "4", winsToOpen: 18, MessageType.kMessageType_Activtity4End)
{
    private const int SeasonDays = 30;

    private static readonly StoredInt m_nActivityCoolTime4 = new("m_nActivityCoolTime4");
    private static readonly StoredFlag m_nShowActivityEndLayer4 = new("m_nShowActivityEndLayer4");
    private static readonly StoredInt Year = new("Activity4Data", 1);

    public static Activity4Data Instance => Run.Singleton<Activity4Data>();

    public RankActivityData mRankData { get; } = Run.Singleton<RankActivityData>();

    protected override IReadOnlyList<ActivityType> Rotation { get; } = [ActivityType.kActivityType_Rank];

    /// <summary>No season starts before this time: there is at most one start a day.</summary>
    public int GetActivityCoolTime() => m_nActivityCoolTime4.Value;

    public void SetActivityCoolTime(int days) => m_nActivityCoolTime4.Value = BaseSeconds.Midnight(days);

    public int GetActivity4Year() => Year.Value;

    public void SetActivity4Year(int year) => Year.Value = year;

    /// <summary>Whether the season-over screen is still to be shown.</summary>
    public bool GetShowActivityEndLayer() => m_nShowActivityEndLayer4.Value;

    public void SetShowActivityEndLayer(bool isDue) => m_nShowActivityEndLayer4.Value = isDue;

    /// <summary>Has the ladder read its stored season, if that runs or its last screen is still to be shown.</summary>
    public void LoadData()
    {
        if (Model is not null || GetShowActivityEndLayer())
        {
            mRankData.LoadDataFromPref();
        }
    }

    protected override bool MayStart()
    {
        SetActivity4Year(Math.Max(GetActivity4Year(), Run.Current.Now.Year));
        return BaseSeconds.HasPassed(GetActivityCoolTime());
    }

    protected override int DaysOf(ActivityType type) => SeasonDays;

    protected override void Started(ActivityType type) => SetActivityCoolTime(days: 1);

    protected override void Settle(ActivityType type)
    {
        Model?.End();
        SetShowActivityEndLayer(true);
    }
}
