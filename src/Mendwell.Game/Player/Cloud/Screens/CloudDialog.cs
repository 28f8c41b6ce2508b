using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Player;

/// <summary>A dialog that starts an online operation and then waits, locked, for its message or for a time-out.</summary>
public abstract class CloudDialog : VQLayer
{
    private const float FadeSeconds = 0.25f;
    private const float TimeoutSeconds = 10;

    private readonly Node m_pSyncNodeCanvasGroup = Kit.Group(
        new Box(Palette.Shade) { Size = Stage.Size, Alpha = 0.55f },
        Kit.Piece("card", 340, 260).With(
            Kit.Spinner(96).Tinted(Palette.Brown).At(0, 40),
            Kit.Label(Texts.Loading, Lettering.Strong(32), 290, 64).At(0, -62))).Named("Waiting").Inactive();

    private Tween? _timeout;

    protected static VQFirebaseHelper Online => VQFirebaseHelper.Instance;

    public static void ShowNotice(SaveProgressTipsType kind, bool afterPause = false) =>
        LayerManagement.Instance.ShowLayer(LayerType.KSaveProgressTipsLayer, (int)kind, afterPause ? 1 : -1);

    /// <summary>A moving picture of content/services/cloud.svg.</summary>
    protected static Rig Picture(string name) => new($"services/cloud#{name}");

    protected override void Awake()
    {
        base.Awake();
        Add(m_pSyncNodeCanvasGroup);
    }

    /// <summary>Locks the dialog under the waiting node. If nothing ends the wait, it ends by itself and says so.</summary>
    protected void ShowSyncNode(Action onTimeout)
    {
        m_bLock = m_pSyncNodeCanvasGroup.Active = true;
        m_pSyncNodeCanvasGroup.Faded(0).FadeTo(1, FadeSeconds);
        StopTimeout();
        _timeout = this.Delay(TimeoutSeconds, () =>
        {
            HiddenSyncNode();
            onTimeout();
        });
    }

    protected void StopTimeout() => _timeout?.Kill();

    protected void HiddenSyncNode()
    {
        StopTimeout();
        (m_bLock, m_pSyncNodeCanvasGroup.Active) = (m_bIsDismiss, false);
    }

    protected void Login()
    {
        if (!m_bLock && Online.m_bFirebaseinit)
        {
            ShowSyncNode(ShowNetworkTip);
            this.Delay(FadeSeconds, DidLogin);
        }
    }

    protected void ShowNetworkTip() => TextTipsLayer.ShowTips(this, Texts.SyncCheckNetwork);

    /// <summary>Gives way to a notice at once.</summary>
    protected void CloseWith(SaveProgressTipsType notice, bool afterPause = false)
    {
        RightAwayDismiss();
        ShowNotice(notice, afterPause);
    }

    private static void DidLogin() => Online.Login();
}
