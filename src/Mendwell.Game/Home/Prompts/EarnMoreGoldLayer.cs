using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Home;

/// <summary>Sends a player who is short of gold to a round. The first refusal of a run leads to the gold shop.</summary>
public sealed class EarnMoreGoldLayer : VQLayer
{
    /// <summary>The player has agreed, so the theme shop is to close.</summary>
    public static readonly RunEvent<Action> m_pCloseActionDlegate = new();

    private const float ShopDelay = 0.45f;

    private readonly TextButton m_pPlay = Kit.Button(Texts.GoPlay, Tone.Green).Named("Play").Sized(320, 108).Breathing();
    private bool m_bIsGameing;

    public bool Init(bool isGameing)
    {
        InitLayer();
        m_bIsGameing = isGameing;
        m_pPlay.Caption.Phrase = isGameing ? Texts.Ok : Texts.GoPlay;
        return true;
    }

    public override void LayerDismiss()
    {
        if (!m_bLock && UserData.Instance.GetEarnMoreGoldDidShowShopLayer())
        {
            UserData.Instance.SetEarnMoreGoldDidShowShopLayer(false);
            this.Delay(ShopDelay, () => LayerManagement.Instance.ShowLayer(LayerType.KShopLayer));
        }

        base.LayerDismiss();
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.InsufficientCoins, LayerDismiss,
            new Rig("home/prompts#empty-bank"),
            Kit.Body(Texts.EarnCoinsHint),
            m_pPlay.OnClick(OkItemAction));

    private void OkItemAction()
    {
        if (m_bLock)
        {
            return;
        }

        m_pCloseActionDlegate.Handlers?.Invoke();
        if (m_bIsGameing)
        {
            base.LayerDismiss();
            return;
        }

        LayerManagement.Instance.ShowLayer(LayerType.KPlayGame);
        RightAwayDismiss();
    }
}
