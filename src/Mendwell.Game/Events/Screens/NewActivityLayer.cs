namespace Mendwell.Game.Events;

/// <summary>Announces a slot's new event, and leads to it.</summary>
public sealed class NewActivityLayer(EventSlot slot) : VQLayer
{
    private readonly TextEx m_pText_Time = new("", Lettering.Light(30));

    /// <summary>False while the slot is idle.</summary>
    public bool Init()
    {
        if (slot.GetCurActivityType() == ActivityType.KActivityType_None)
        {
            return false;
        }

        InitLayer();
        slot.SetNewActivityDialog(false);
        StartCountdown(slot.GetActivityTime(), m_pText_Time);
        return true;
    }

    protected override Node Build()
    {
        var look = EventLook.Of(slot.GetCurActivityType());
        return look.Dialog(LayerDismiss,
            new EventPoster(look).With(Kit.Counter(Kit.Icon("clock"), m_pText_Time, 240).At(Anchor.Bottom, 6, 4)),
            Kit.Gap(6),
            Kit.Body(look.Description, style: Lettering.Strong(36)),
            Kit.Button(Texts.Start, Tone.Green, StartItemAction).Named("Start").Sized(340, 112).Breathing());
    }

    protected override void LayerShowFinish()
    {
        PlaySound(Sounds.Reward);
        m_pLayer.Add(Bursts.Confetti().At(0, 160));
    }

    // The home screen waits for this screen to close, so it must do that when there is no event left to announce.
    protected override void VQUpdate()
    {
        if (slot.GetSecondsLeft() <= 0)
        {
            LayerDismiss();
        }
    }

    private void StartItemAction()
    {
        if (!m_bLock)
        {
            HomeLayer.m_pShowActivityLayerDelegate.Handlers?.Invoke(slot);
            LayerDismiss();
        }
    }
}
