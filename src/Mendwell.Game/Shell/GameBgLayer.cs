/*
 * Starts the game and feeds it with input. Launch puts the root on the stage, and Awake loads the
 * player's data, connects the delegates and routes, then shows the start-up screen and begins the
 * prefetch. After that, control arrives by those delegates and routes, by VqBaseUpdate for keys
 * and change flags, and by OnApplicationPause. The flag m_bFocus, set on a pause, stops the
 * frame's work until the game resumes.
 */
namespace Mendwell.Game.Shell;

/// <summary>
/// The scene root: the parent of every screen, whose last child is the topmost one. The background lies beneath it and the
/// flights above it, so that neither disturbs that order. This file holds its start, its frame, the keys and the pause.
/// </summary>
public sealed partial class GameBgLayer : VqBehaviour
{
    /// <summary>
    /// Compared with the name of the topmost child, to ignore the back key while a guide is
    /// showing.
    /// </summary>
    private const string Guide = "Guide(Clone)";
    private const int QuitByBackKey = 1;

    /// <summary>The player has left the game, or an advertisement stands before it.</summary>
    private bool m_bFocus;

    private GameBgLayer() => Size = Stage.Size;

    private static UserData User => UserData.Instance;

    private static LayerManagement Layers => LayerManagement.Instance;

    /// <summary>Starts the game in the current run.</summary>
    public static GameBgLayer Launch()
    {
        Area.RegisterAll();
        var root = new GameBgLayer();
        Run.Current.Stage.Root.With(root.m_pSceneObject_GameBg, root.m_pCutSceneNode, root, Layers.TopNode);
        return root;
    }

    protected override void Awake()
    {
        Router.Instance.SceneRoot = this;
        // Loaded ahead of the steps below, which read the player's data: the render scale, for
        // one, and the prefetch.
        User.InitData();
        Activity4Data.Instance.LoadData();
        Subscribe();
        AddRoutes();
        // The resolution is stored as a percentage, so 100 gives a scale of 1.
        Run.Current.Stage.RenderScale = User.GetResolution() / 100;
        InitBackground();
        InitStory();
        ShowLogoLayer();
        StartPrefetch();
    }

    protected override void VqBaseUpdate()
    {
        // True means paused, despite the name: keys and change flags wait until the game is
        // resumed.
        if (m_bFocus)
        {
            return;
        }

        if (Run.Current.Input.WasKeyPressed(Key.Escape))
        {
            OnKeyPressed();
        }

        // GameBgChange clears this flag itself, even when it then keeps the present background, so
        // a request is tried only once.
        if (User.m_bChangeGameBg)
        {
            GameBgChange();
        }

        if (User.m_bLanguageChange)
        {
            Layers.LanguageChange();
            User.m_bLanguageChange = false;
        }

        if (Run.Current.IsDeveloper)
        {
            ReadDeveloperKeys();
        }
    }

    protected override void OnApplicationPause(bool paused) => MyOnApplicationPause(paused);

    private void ReadDeveloperKeys()
    {
        var input = Run.Current.Input;
        // P wins over Up, and Up over Down. P stops time or sets it to 1, so a scale of 4 goes to
        // 0 and then to 1, not back to 4. Doubling or halving 0 leaves it at 0.
        Time.Scale = input.WasKeyPressed(Key.P) ? (Time.Scale == 0 ? 1 : 0)
            : input.WasKeyPressed(Key.Up) ? Time.Scale * 2
            : input.WasKeyPressed(Key.Down) ? Time.Scale / 2
            : Time.Scale;
        if (input.WasKeyPressed(Key.O) && m_pHomeLayer is not null)
        {
            VQFirebaseHelper.Instance.GetCloudData();
        }
    }

    private void Subscribe()
    {
        LayerManagement.m_pLayerDismissFinishDelegate.Subscribe(this, LayerDismissFinish);
        LayerManagement.m_pWillDisMissDelegate.Subscribe(this, LayerWillDismissDelegate);
        LayerManagement.m_pLayerShowFinishDelegate.Subscribe(this, LayerShowFinishDelegate);
        // Requests to show a screen all go to the router, which also holds the navigation steps
        // added in AddRoutes.
        LayerManagement.m_pShowLayerDelegate.Subscribe(this, Router.Instance.Answer);
        VqNotification.Instance.MonoPolyMiniGameDelegate += MonoPolyMiniGameNotify;
        LogoLayer.m_pShowHomeLayerDelegate.Subscribe(this, LogoShowHomeLayer);
        HomeLayer.m_pShowGameLayerDelegate.Subscribe(this, ShowGameLayerDelegate);
        MenuItemLayer.m_pBackHomeLayerDelegate.Subscribe(this, ShowHomeLayer);
        GameOverLayer.m_pGameToHomeLayerDelegate.Subscribe(this, ShowHomeLayer);
        RankSettleLayer.m_pGameToHomeLayerDelegate.Subscribe(this, ShowHomeLayer);
        RankLayer.StartGame.Subscribe(this, StartRankGame);
    }

    /// <summary>The requests that are steps of the navigation rather than screens.</summary>
    private void AddRoutes()
    {
        var router = Router.Instance;
        // This route and the next start the same plain round. ShowGameLayer's answer is passed on,
        // and is false when a round exists or the lock is held.
        router.Add(LayerType.KRightAwayToGameLayer, _ => ShowGameLayer(isChallenge: false, isNowDissmiss: true));
        router.Add(LayerType.KPlayGame, _ => ShowGameLayer(isChallenge: false, isNowDissmiss: true));
        router.Add(LayerType.KChallengeToGameLayer, _ => ShowGameLayer(isChallenge: true, isNowDissmiss: true));
        router.Add(LayerType.KDownlAssetShowLayerDelegate, request => DownlAssetShowLayerDelegate(request.Num1));
        router.Add(LayerType.KSetLayerSetActive, _ =>
        {
            SetLayerSetActive(true);
            return false;
        });
    }

    private void OnKeyPressed()
    {
        // The back key does nothing for a new player, on the start-up screen, while a round or
        // story is opening, or under a guide.
        if (User.GetSaveDateNewUser() || User.m_bIsLogoLayer || m_bLock || Children is [.., { Name: Guide }])
        {
            return;
        }

        // Only the topmost screen is asked. A round offers its menu only until it is won, and home
        // asks about quitting instead of closing.
        switch (Screens.LastOrDefault())
        {
            case GameLayer { m_pGameSucess: false } round:
                round.ShowMenuItemLayer();
                break;
            case HomeLayer:
                Layers.ShowLayer(LayerType.KQuitGameLayer, QuitByBackKey);
                break;
            // Matches also when there is no story scene, since null is not true; only a scene
            // replayed from its start fails the test.
            case HelpLayer help when m_pStoryScene?.m_bOverallRestart != true:
                help.LayerDismiss();
                break;
            case VQLayer screen:
                screen.LayerDismiss();
                break;
        }
    }

    private void MyOnApplicationPause(bool paused)
    {
        // Recorded even on the start-up screen, where time, sound and tweens are otherwise left
        // alone.
        m_bFocus = paused;
        if (User.m_bIsLogoLayer)
        {
            return;
        }

        // Resuming sets the scale to 1, whatever the developer keys had made of it.
        Time.Scale = paused ? 0 : 1;
        Run.Current.Mixer.Paused = paused;
        Run.Current.Tweens.PauseAll(paused);
        if (paused)
        {
            // The round takes up its clock again by itself, at the next move.
            m_pGameLayer?.PauseTime(true);
            return;
        }

        // Reached only on resuming: the advertisement flag is cleared, and home, if open, is told
        // that the game is in front again.
        User.m_bIsShowAd = false;
        if (m_pHomeLayer is not null)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_Foreground);
        }
    }
}
