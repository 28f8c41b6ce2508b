namespace Mendwell.Game.Home;

public sealed partial class HomeBtnItem
{
    /// <summary>Seconds left; 0 while no countdown runs.</summary>
    private int m_nActivityTimeSeconds;
    private float m_fElapsedTime;

    protected override void VqBaseUpdate()
    {
        if (_shownDay is { } day && day != Run.Current.Now.Date)
        {
            ShowChallenge();
        }

        if (m_nActivityTimeSeconds > 0 && (m_fElapsedTime += Time.Delta) >= 1 && _kind.Slot?.Invoke() is { } slot)
        {
            m_fElapsedTime--;
            UpdateActivityTime(slot, m_nActivityTimeSeconds - 1);
        }
    }

    protected override void VqBaseNotify(MessageType type)
    {
        if (m_nActivityTimeSeconds <= 0)
        {
            return;
        }

        if (type is MessageType.kMessageType_Foreground or MessageType.kMessageType_UpdateHomeBtnTime)
        {
            UpdateBtnTime();
        }
        else if (type == MessageType.kMessageType_Activtity4End && m_eBtnItemType == HomeBtnItemType.kHomeBtnItemType_Rank)
        {
            Active = false;
        }
    }

    private void UpdateBtnTime()
    {
        if (_kind.Slot?.Invoke() is { } slot)
        {
            UpdateActivityTime(slot, (_kind.OfferEnd?.Invoke() ?? slot.GetActivityTime()) - BaseSeconds.Now - 1);
        }
    }

    private void UpdateActivityTime(EventSlot slot, int seconds)
    {
        if (seconds > 0 && slot.GetSecondsLeft() > 0)
        {
            m_nActivityTimeSeconds = seconds;
            ShowStatus(VqUtilityClass.Instance.FormatTime(seconds).TrimEnd());
            return;
        }

        // Slot two's boards stay open past the end. The last second lasts until they close, or nothing would settle the event.
        if (_kind.OfferEnd is null && slot is Activity2Data { m_bShowActivityLayer: true })
        {
            m_nActivityTimeSeconds = 1;
            return;
        }

        (m_nActivityTimeSeconds, Active) = (0, false);

        // An event's own screen ends it while that is open; the ladder's does not.
        if (_kind.OfferEnd is null && (slot is Activity4Data || !slot.m_bShowActivityLayer))
        {
            slot.ActivityEnd();
        }
    }
}
