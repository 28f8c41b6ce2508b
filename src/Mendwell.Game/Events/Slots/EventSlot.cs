using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>
/// One of four independent slots, each running one timed event after another. A slot opens at a total of wins, and starts
/// an event only after a win that day. Times are <see cref="BaseSeconds"/>; events end at midnight.
/// </summary>
/// <param name="keySuffix">What the slot appends to the keys that all slots have.</param>
/// <param name="firstIndex">The rotation index of a new save.</param>
public abstract class EventSlot(string keySuffix, int winsToOpen, MessageType endMessage, int firstIndex = 0)
{
    protected const int Week = 7;

    private readonly StoredInt _type = new("CurActivityType" + keySuffix);
    private readonly StoredInt _endTime = new("ActivityTime" + keySuffix);
    private readonly StoredInt _index = new("ActivityIndex" + keySuffix, firstIndex);
    private readonly StoredFlag _isAnnouncementDue = new("NewActivityDialog" + keySuffix);
    private readonly StoredInt _endedType = new("EndActivityType" + keySuffix);
    private readonly StoredInt _winsToday = new("DTWinNumOfDay" + keySuffix);

    /// <summary>Slots one to four.</summary>
    public static IReadOnlyList<EventSlot> All =>
        [ActivityData.Instance, Activity2Data.Instance, Activity3Data.Instance, Activity4Data.Instance];

    /// <summary>What the latest <see cref="CheckCurActivityType"/> found.</summary>
    public ActivityType m_eCurActivityType { get; private set; }

    /// <summary>A screen of the slot's event is open, so the home button must not end the event.</summary>
    public bool m_bShowActivityLayer { get; set; }

    /// <summary>The events that take turns in the slot.</summary>
    protected abstract IReadOnlyList<ActivityType> Rotation { get; }

    /// <summary>The model of the stored event.</summary>
    protected ITimedEvent? Model => TimedEvents.Instance.Find(GetCurActivityType());

    private int m_nAllActivityNum => Rotation.Count;

    /// <summary>The stored event, even if its time has run out.</summary>
    public ActivityType GetCurActivityType() => (ActivityType)_type.Value;

    /// <summary>When the stored event ends.</summary>
    public int GetActivityTime() => _endTime.Value;

    /// <summary>The seconds until the stored event ends; 0 or less once it has.</summary>
    public int GetSecondsLeft() => GetActivityTime() - BaseSeconds.Now;

    /// <summary>The slot's own count of today's wins, which the end of an event puts back to 0.</summary>
    public int GetWinNumOfDay() => _winsToday.Value;

    public void SetWinNumOfDay(int wins) => _winsToday.Value = wins;

    /// <summary>Whether the new event is still to be announced.</summary>
    public bool GetNewActivityDialog() => _isAnnouncementDue.Value;

    public void SetNewActivityDialog(bool isDue) => _isAnnouncementDue.Value = isDue;

    /// <summary>The event that ended last.</summary>
    public ActivityType GetEndActivityType() => (ActivityType)_endedType.Value;

    public void SetEndActivityType(ActivityType type) => _endedType.Value = (int)type;

    /// <summary>
    /// The running event, after ending one whose time has run out and starting the next if it is due. An event whose board
    /// is open stands until the board closes, which ends it.
    /// </summary>
    public ActivityType CheckCurActivityType()
    {
        if (IsExpired && !m_bShowActivityLayer)
        {
            ActivityEnd();
        }

        var type = GetCurActivityType();
        if (Model is null)
        {
            var isOpen = type != KActivityType_None || UserData.Instance.GetAllWinNum() >= winsToOpen;
            type = isOpen && GetWinNumOfDay() > 0 ? StartNewActivity() : KActivityType_None;
        }

        if (type != KActivityType_None && Model is { IsFinished: true })
        {
            ActivityEnd();
            type = KActivityType_None;
        }

        return m_eCurActivityType = type;
    }

    /// <summary>An event is stored whose time has run out, and it has not been ended yet.</summary>
    public bool IsExpired => GetSecondsLeft() <= 0 && Model is not null;

    /// <summary>Starts the rotation's next event, whatever the player's wins. Answers it, or none if refused.</summary>
    public ActivityType StartNewActivity()
    {
        if (!MayStart())
        {
            return KActivityType_None;
        }

        _index.Value = Following(_index.Value);
        if (_index.Value <= 0)
        {
            return KActivityType_None;
        }

        _index.Value = ChooseIndex(_index.Value);
        return Start(TypeAt(_index.Value));
    }

    /// <summary>Starts one of the slot's events now, leaving the rotation where it is.</summary>
    public ActivityType Start(ActivityType type)
    {
        Prepare(type);
        if (!TimedEvents.Instance[type].TryStart())
        {
            return KActivityType_None;
        }

        _type.Value = (int)type;
        _endTime.Value = BaseSeconds.Midnight(DaysOf(type));
        SetNewActivityDialog(true);
        Started(type);
        return type;
    }

    /// <summary>Ends and settles the stored event; the next needs another win first. An idle slot changes nothing.</summary>
    public void ActivityEnd()
    {
        var type = GetCurActivityType();
        if (type == KActivityType_None)
        {
            return;
        }

        Collect();
        Settle(type);
        SetEndActivityType(type);
        _type.Value = (int)KActivityType_None;
        SetWinNumOfDay(0);
        VqNotification.Instance.Notify(endMessage);
    }

    protected virtual bool MayStart() => true;

    /// <summary>Takes in what the event had earned and not yet shown, before it is settled.</summary>
    protected virtual void Collect()
    {
    }

    /// <summary>Lets a slot depart from the rotation's next place, which counts from 1.</summary>
    protected virtual int ChooseIndex(int next) => next;

    protected virtual ActivityType TypeAt(int index) => Rotation[index - 1];

    protected virtual int DaysOf(ActivityType type) => Week;

    /// <summary>Sets up what the event's model reads when it starts.</summary>
    protected virtual void Prepare(ActivityType type)
    {
    }

    /// <summary>The model has accepted the start, and the event is now the stored one.</summary>
    protected abstract void Started(ActivityType type);

    /// <summary>Ends the model's game and stores what the home screen must show and pay.</summary>
    protected abstract void Settle(ActivityType type);

    private int Following(int index) => index >= m_nAllActivityNum ? 1 : Math.Max(0, index + 1);
}
