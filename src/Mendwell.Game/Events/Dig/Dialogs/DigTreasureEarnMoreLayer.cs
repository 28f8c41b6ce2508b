namespace Mendwell.Game.Events;

/// <summary>Sends a player without hammers into a card round. The first time, that is the only button.</summary>
public sealed class DigTreasureEarnMoreLayer : VQLayer
{
    /// <summary>The player has chosen to play, and the round is about to begin.</summary>
    public static readonly RunEvent<Action> m_pPlayGameDelegate = new();

    private readonly bool n_bDidShowFinger = ActivityData.Instance.GetDidShowFinger();

    public bool Init()
    {
        InitLayer();
        ActivityData.Instance.SetDidShowFinger(true);
        return true;
    }

    protected override Node Build()
    {
        var look = EventLook.Of(ActivityType.KActivityType_DigTreasure);
        return Kit.Dialog(Texts.NotEnough, look.Tone, n_bDidShowFinger ? LayerDismiss : null,
            new EventPoster(look, Kit.Picture(RewardIcons.TokenOf(look.Type), 260)),
            Kit.Body(Texts.DigHelp1),
            Kit.Button(Texts.Play, Tone.Green, PlayAction).Named("Play").Sized(320, 108)
                .With(n_bDidShowFinger ? null : Kit.Finger().At(120, 0)));
    }

    private void PlayAction()
    {
        if (!m_bLock)
        {
            VQFirebaseHelper.Instance.LogEvent_1ParameterStr("Activity", "DigTreasureEarn");
            UserData.Instance.SetNewUser(isOver: true);
            RightAwayDismiss();
            m_pPlayGameDelegate.Handlers?.Invoke();
            LayerManagement.Instance.ShowLayer(LayerType.KRightAwayToGameLayer);
        }
    }
}
