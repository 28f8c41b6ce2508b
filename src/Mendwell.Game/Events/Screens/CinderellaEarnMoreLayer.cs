namespace Mendwell.Game.Events;

/// <summary>For a player who has run out of an event's currency: a video for some more, or a card round.</summary>
public sealed class CinderellaEarnMoreLayer : VQLayer
{
    // The video button carries an icon and the amount over it, and so takes more of the row than the Play button beside it.
    private const float VideoWidth = 280;
    private const float PlayWidth = 236;
    private const float ButtonHeight = 108;

    private readonly Node _page = Kit.Group();

    /// <summary>False for an event whose currency no video pays.</summary>
    public bool Init(ActivityType activityType)
    {
        if (CurrencyVideo.Of(activityType) is not { } video)
        {
            return false;
        }

        var look = EventLook.Of(activityType);
        var token = RewardIcons.TokenOf(activityType);
        _page.Add(Kit.Dialog(video.Title, look.Tone, LayerDismiss,
            new EventPoster(look, Kit.Picture(token, 240)),
            Kit.Body(video.Description),
            Kit.Gap(14),
            Kit.Row(
                VideoButton(video).With(AmountTag(token, video.Amount).Set(tag => tag.Grey = !video.IsAvailable)),
                Kit.Button(Texts.Play, Tone.Green, PlayItemAction).Named("Play").Sized(PlayWidth, ButtonHeight))));
        InitLayer();
        return true;
    }

    protected override Node Build() => _page;

    private static Node AmountTag(string token, int amount) =>
        Kit.Counter(Kit.Picture(token, 72), new TextEx($"+{Kit.Amount(amount)}", Lettering.Light(32)), 140)
            .At(Anchor.Top, 48, 12)
            .Set(tag => tag.IgnoresPointer = true);

    private Node VideoButton(CurrencyVideo video) => video.IsAvailable
        ? Kit.VideoButton(Texts.Free, () => VideoAdsCompletedDone(video)).Sized(VideoWidth, ButtonHeight)
        : Kit.Button(Texts.Free, Tone.Grey, icon: Kit.Icon("video", 58).Set(icon => icon.Grey = true))
            .Named("NoVideo")
            .Sized(VideoWidth, ButtonHeight)
            .Set(button => button.m_bLock = true);

    private void VideoAdsCompletedDone(CurrencyVideo video)
    {
        video.Grant();
        FadeOutDismiss();
        LayerManagement.Instance.ShowLayer(LayerType.KNot2);
        VQFirebaseHelper.Instance.LogEvent_1Parameter($"Rv_EarnMore{video.Type}", UserData.Instance.m_nCurLevelId);
    }

    private void PlayItemAction()
    {
        if (!m_bLock)
        {
            RightAwayDismiss();
            LayerManagement.Instance.ShowLayer(LayerType.KNot);
            LayerManagement.Instance.ShowLayer(LayerType.KPlayGame);
        }
    }
}
