/*
 * Moves the player between the start-up screen, home and a round. A null m_pHomeLayer or
 * m_pGameLayer means that place is not there, and the methods test these fields to decide what
 * they may do. A round starts in ShowGameLayer, which takes m_bLock and leaves the rest to
 * CreateGameLayer after a delay. The way back, ShowHomeLayer, opens home first and clears away
 * what lies beneath it a quarter of a second later.
 */
namespace Mendwell.Game.Shell;

// The ways between the start-up screen, home and a round.
public sealed partial class GameBgLayer
{
    private const float SlideSeconds = 0.5f;

    /// <summary>How long the place that the player leaves stays beneath a new home screen.</summary>
    private const float HandOverSeconds = 0.25f;

    private HomeLayer? m_pHomeLayer;
    private GameLayer? m_pGameLayer;

    /// <summary>A round or a story is about to open; other such requests are refused meanwhile.</summary>
    private bool m_bLock;

    private void ShowLogoLayer()
    {
        User.m_bIsLogoLayer = true;
        if (Layers.Open<LogoLayer>(LayerType.KLogoLayer, this, layer => layer.Init()) is { } logo)
        {
            Run.Current.Stage.SetBackdrop(logo);
        }
    }

    /// <summary>
    /// A new player skips home and goes straight to the cut-scene of the first story. Anyone else
    /// gets home, with the completed screen over it if a story is still owed.
    /// </summary>
    private void LogoShowHomeLayer()
    {
        if (User.GetNewUser())
        {
            User.CheckEveryDayTime();
            ShowCutScene(User.GetStoryIdOfIndex(1));
            return;
        }

        OpenHomeLayer();
        this.Delay(SlideSeconds, () => m_pHomeLayer?.ShowLayerAction(true, SlideSeconds)).Unscaled();
        if (User.GetOwedStory() is > 0 and var story)
        {
            ShowCompletedLayer(story);
        }
    }

    private void ShowHomeLayer()
    {
        if (m_pHomeLayer is not null)
        {
            return;
        }

        OpenHomeLayer();
        this.Delay(HandOverSeconds, () =>
        {
            HiddeGameLayer();
            HiddeHelpLayer();
            GameBgChange();
            m_pHomeLayer?.ShowLayerAction(true, SlideSeconds);
        }).Unscaled();
    }

    private void OpenHomeLayer()
    {
        Layers.RemoveAll();
        User.CheckEveryDayTime();
        WithdrawStoryScene(isStill: false);
        m_pHomeLayer = Layers.Open<HomeLayer>(LayerType.KHomeLayer, this, layer => layer.Init());
    }

    private void ShowGameLayerDelegate(bool isChallenge, bool isNowDissmiss) => ShowGameLayer(isChallenge, isNowDissmiss);

    private void StartRankGame(RankEntry computer) => ShowGameLayer(isChallenge: false, isNowDissmiss: true, computer);

    /// <summary>Starts a round: at once, or after the home screen has slid out.</summary>
    private bool ShowGameLayer(bool isChallenge, bool isNowDissmiss, RankEntry? computer = null)
    {
        // Refuses while a round exists or another opening is under way, so a double tap cannot
        // start two rounds.
        if (m_pGameLayer is not null || m_bLock)
        {
            return false;
        }

        // Held until CreateGameLayer runs; the back key is ignored meanwhile.
        m_bLock = true;
        WithdrawStoryScene(isStill: true);
        SetLayerSetActive(true);
        Layers.RemoveAll();
        // Removing home here leaves its field null, so the delay below is 0. Otherwise home slides
        // out and the round follows after 0.5 seconds.
        if (isNowDissmiss)
        {
            HiddeHomeLayer();
        }

        m_pHomeLayer?.ShowLayerAction(false, SlideSeconds);
        this.Delay(m_pHomeLayer is null ? 0 : SlideSeconds, () => CreateGameLayer(isChallenge, computer)).Unscaled();
        return true;
    }

    private void CreateGameLayer(bool isChallenge, RankEntry? computer)
    {
        m_bLock = false;
        HiddeHomeLayer();
        HiddeHelpLayer();
        // When the template yields no round, the player is sent home. That works because the home
        // field was cleared above; ShowHomeLayer does nothing while it is set.
        if (LoadSceneObject(GameLayer.TemplatePath)?.Invoke() is not GameLayer round)
        {
            ShowHomeLayer();
            return;
        }

        m_pGameLayer = Add(round);
        LowDeviceSwitchScene(toGameLayer: true);
        round.Init(isChallenge, this, computer);
    }

    private void HiddeHomeLayer()
    {
        m_pHomeLayer?.Destroy();
        m_pHomeLayer = null;
    }

    private void HiddeGameLayer()
    {
        if (m_pGameLayer is not null)
        {
            m_pGameLayer.Destroy();
            // Must be null before LowDeviceSwitchScene: GameBgChange refuses a story scene on a
            // weak device as long as a round is set.
            m_pGameLayer = null;
            m_pStoryScene?.SetStill(false);
            LowDeviceSwitchScene(toGameLayer: false);
        }
    }
}
