namespace Mendwell.Game.Solitaire;

/// <summary>Offers the wand to a player who is stuck, or who asks for one and has none. The round plays the wand.</summary>
public sealed partial class NoMovesLayer : VQLayer
{
    public static readonly RunEvent<Action> m_pGameLayerUseMagicStickDataDelegate = new();

    /// <summary>Carries true: the same deal again.</summary>
    public static readonly RunEvent<Action<bool>> m_pGameLayerReplayDelegate = new();

    private static UserData User => UserData.Instance;

    /// <param name="hasMoves">A move remains, so the player has come for the wand and is not stuck.</param>
    public bool Init(bool hasMoves)
    {
        InitLayer();
        Arrange(hasMoves);

        // The shop may have been open on top.
        LayerManagement.m_pWillDisMissDelegate.Subscribe(this, _ => m_pButton_Gold.RefreshUi());
        return true;
    }

    private void MagicStickAction()
    {
        if (!m_bLock)
        {
            User.AddMagicNum(-1);
            UseWand();
        }
    }

    private void GoldtemAction()
    {
        if (m_bLock)
        {
            return;
        }

        if (User.GetGoldNum() < User.m_nMagicNumPrice)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KShopLayer);
            return;
        }

        User.AddGold(-User.m_nMagicNumPrice);
        VQFirebaseHelper.Instance.LogEvent_1Parameter("Gold_MagicWand", User.m_nMagicNumPrice);
        UseWand();
    }

    private void VideoAdsCompletedDone()
    {
        UseWand();
        VQFirebaseHelper.Instance.LogEvent_1Parameter("Rv_MagicWand", User.m_nCurLevelId);
    }

    private void UseWand()
    {
        m_pGameLayerUseMagicStickDataDelegate.Handlers?.Invoke();
        LayerDismiss();
    }

    private void ReplayItemAction()
    {
        if (!m_bLock)
        {
            m_pGameLayerReplayDelegate.Handlers?.Invoke(true);
            LayerDismiss();
        }
    }
}
