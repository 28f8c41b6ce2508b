namespace Mendwell.Game.Shell;

// What the opening and closing of a screen means to the scene beneath it.
public sealed partial class GameBgLayer
{
    /// <summary>While one of these is open, the background and home are not drawn and the round stands still.</summary>
    private static readonly string[] FullScreenLayers =
    [
        "ThemeLayer", "SetLayer", "GameOverLayer", "SoSLayer", "CompletedLayer", "DigTreasureLayer", "ShopLayer",
        "MergeCinderellaLayer", "MergeAliceLayer", "MonopolyLayer", "StoryPassLayer", "FruitFusionLayer", "GardenGameWnd",
    ];

    /// <summary>Screens that as a rule lie over another, whose closing therefore does not give the round back.</summary>
    private static readonly string[] SubScreens = ["PreviewLayer", "LanguageLayer", "HowToPlayLayer"];

    /// <summary>The children that are screens, lowest first.</summary>
    private List<Node> Screens => [.. Children.Where(child => child is IScreen)];

    private static bool IsFullScreenLayer(string layerName) => FullScreenLayers.Contains(layerName);

    private void LayerShowFinishDelegate(string layerName, Node obj)
    {
        if (IsFullScreenLayer(layerName))
        {
            SetLayerSetActive(false);
        }
    }

    private void LayerWillDismissDelegate(string layerName)
    {
        if (layerName == "TreasureHouseLayer")
        {
            MonopolyLayer.Current?.Active = true;
        }

        if (LayerDismissIsCanShowHomeLayer(layerName))
        {
            SetLayerSetActive(true);
        }
    }

    /// <summary>Whether no full-screen screen remains once the named one has gone.</summary>
    private bool LayerDismissIsCanShowHomeLayer(string layerName) => !Children.Any(child =>
        child is VQLayer { m_bLayerComplete: true, m_bIsDismiss: false }
            && child.Name != layerName && IsFullScreenLayer(child.Name));

    private void SetLayerSetActive(bool active)
    {
        m_pSceneObject_GameBg.Hidden = !active;
        m_pHomeLayer?.Hidden = !active;
        m_pGameLayer?.Active = active;
        if (active && m_pHomeLayer is not null)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_UpdateHomeBtnTime);
        }
    }

    private void LayerDismissFinish(string layerName)
    {
        // Only the last pop-up to go gives the place beneath it back to the player.
        if (Screens is [.., var below, var top] && (below is VQLayer and not HomeLayer || top is VQLayer { m_bIsDismiss: false }))
        {
            return;
        }

        m_pHomeLayer?.LayerDismissDelegate(layerName);
        m_pHelpLayer?.LayerDismissDelegate(layerName);
        if (m_pGameLayer is { } round)
        {
            ResumeRound(round, layerName);
        }
    }

    private static void ResumeRound(GameLayer round, string closedLayer)
    {
        round.LayerDismissDelegate();
        if (SubScreens.Contains(closedLayer))
        {
            if (!round.m_bBtn_HowToPlay)
            {
                return;
            }

            round.m_bBtn_HowToPlay = false;
        }

        round.PauseHint(false);
        round.m_bShowLayer = false;
    }
}
