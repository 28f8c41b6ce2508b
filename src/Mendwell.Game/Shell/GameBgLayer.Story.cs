using Mendwell.Engine.Audio;
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Shell;

// The story as the background, and the ways through its cut-scene and its restoration screen to its completed screen.
public sealed partial class GameBgLayer
{
    private const float ItemsDelay = 0.8f;
    private const float CoverSeconds = 0.3f;

    /// <summary>
    /// How far the scene rises behind the home screen and the round, so that its people stand whole above the home screen's
    /// buttons. On the story's own screen it lies where its items are drawn.
    /// </summary>
    private const float HomeLift = 120;

    /// <summary>The parent of the cut-scene, between the background and the screens.</summary>
    private readonly Node m_pCutSceneNode = new("Cinema");

    private StoryScene? m_pStoryScene;
    private HelpLayer? m_pHelpLayer;
    private CutScene? m_pCutScene;

    /// <summary>The rigs that the player's next visit to the story will show first, kept so that they stay ready.</summary>
    private RigData?[] _preparedRigs = [];

    /// <summary>
    /// The sound of the story's unseen cut-scene, rendered with its first part while home shows: made only when the
    /// cut-scene starts, it would trail its picture by a tenth of a second.
    /// </summary>
    private AudioClip? _preparedCutSceneSound;

    private bool _isLifted = true;
    private Tween? _lift;

    private void InitStory()
    {
        HomeLayer.m_pShowHelpLayerDelegate.Subscribe(this, ShowHelpLayer);
        HelpLayer.m_pShowHomeLayerDelegate.Subscribe(this, ShowHomeLayer);
        HelpLayer.m_pShowCompletedLayerDelegate.Subscribe(this, ShowCompletedLayerDelegate);
        CutScene.m_pGoToHelpLayerDelegate.Subscribe(this, CutSceneToHelpLayer);
        Router.Instance.Add(LayerType.KSoSLayerShowHelpLayerOfStoryId, request => SoSLayerShowHelpLayerOfStoryId(request.Num1));
        this.Delay(SceneryDelay, PrepareCurrentStory);
    }

    private void PrepareCurrentStory()
    {
        var story = User.GetCurStoryId();
        if (GameCenter.IsStoryOnDevice(story))
        {
            var isUnseen = User.GetNewUser() || User.GetShowCutSceneNum() < User.GetUnlockStoryNum();
            _preparedRigs = [isUnseen ? StoryArt.CutScenePart(story, 1) : null, StoryArt.Scene(story)];
            Array.ForEach(_preparedRigs, rig => StoryArt.Prepare(rig));
            _preparedCutSceneSound = isUnseen ? Run.Current.Assets.Find<AudioClip>(StorySounds.CutScene(story)) : null;
            if (_preparedCutSceneSound is { } sound)
            {
                Run.Current.Mixer.Prepare(sound);
            }
        }
    }

    /// <summary>
    /// Shows a story's scene; one that is there already is built anew only for a replay. The plain table stands in for a story
    /// that is not on the device.
    /// </summary>
    private void ShowStoryScene(int bgId, bool overallRestart = false)
    {
        if (!GameCenter.IsStoryOnDevice(bgId))
        {
            ShowPicture(PlainBackground);
        }
        else if (overallRestart || m_pStoryScene?.m_nStoryId != bgId)
        {
            HiddenStoryScene();
            m_pStoryScene = m_pStory.Add(new StoryScene { Y = _isLifted ? HomeLift : 0 });
            m_pStoryScene.Init(bgId, overallRestart: overallRestart);
            m_pStoryScene.SetStill(m_pGameLayer is not null);
            SetBackground(bgId);
        }
    }

    private void HiddenStoryScene()
    {
        m_pStoryScene?.m_bIsDismiss = true;
        m_pStoryScene?.Destroy();
        m_pStoryScene = null;
    }

    /// <summary>Makes a mere background of the scene: a living one for the home screen, a still one for a round.</summary>
    private void WithdrawStoryScene(bool isStill)
    {
        m_pStoryScene?.HiddenGuideLayer();
        m_pStoryScene?.SetStoryItemNodeVisible(false);
        m_pStoryScene?.SetStill(isStill);
    }

    private void SetStoryItemNodeShow() =>
        m_pStoryScene?.SetStoryItemNodeVisible(m_pHelpLayer is not null && m_pHomeLayer is null);

    /// <summary>Goes from home to the story that is being restored, by way of its cut-scene if that is still unseen.</summary>
    private void ShowHelpLayer(bool showCutScene)
    {
        var storyId = User.GetCurStoryId();
        if (m_pHelpLayer is not null || m_bLock || !GameCenter.IsStoryOnDevice(storyId))
        {
            return;
        }

        ShowStoryScene(storyId);
        if (User.CanShowCutScene(storyId))
        {
            ShowCutScene(storyId);
            HiddeHomeLayer();
            return;
        }

        m_bLock = true;
        m_pHomeLayer?.ShowLayerAction(false, SlideSeconds);
        LiftStoryScene(false, SlideSeconds);
        this.Sequence()
            .InsertCallback(SlideSeconds, () =>
            {
                m_bLock = false;
                CreateHelpLayer(storyId, isGuide: false, showCutScene);
            })
            .InsertCallback(ItemsDelay, SetStoryItemNodeShow);
    }

    /// <summary>Goes from the story map to a story of the player's choice, and replays it if it is complete.</summary>
    private bool SoSLayerShowHelpLayerOfStoryId(int storyId)
    {
        if (m_pHelpLayer is not null || m_bLock || !GameCenter.IsStoryOnDevice(storyId))
        {
            return false;
        }

        Layers.RemoveAll();
        ShowStoryScene(storyId, overallRestart: User.GetStoryUnlockNum(storyId) == StoryCfg.GetAllStoryNum(storyId));
        CreateHelpLayer(storyId, isGuide: false, showCutScene: false);
        SetStoryItemNodeShow();
        return true;
    }

    private void CreateHelpLayer(int storyId, bool isGuide, bool showCutScene)
    {
        HiddeHomeLayer();
        LiftStoryScene(false, isGuide ? 0 : SlideSeconds);
        m_pHelpLayer = Add(new HelpLayer());
        m_pHelpLayer.Init(storyId, isGuide, showCutScene);
        if (!isGuide)
        {
            m_pHelpLayer.ShowLayerAction(SlideSeconds);
        }
    }

    private void HiddeHelpLayer()
    {
        if (m_pHelpLayer is not null)
        {
            m_pHelpLayer.Destroy();
            m_pHelpLayer = null;
            LiftStoryScene(true, SlideSeconds);

            // The space around the canvas catches up with what has been restored.
            RefreshBackdrop();
        }
    }

    /// <summary>Moves the scene up behind the home screen, or down for its own screen, unless it is there already.</summary>
    private void LiftStoryScene(bool isLifted, float seconds)
    {
        if (_isLifted == isLifted)
        {
            return;
        }

        _isLifted = isLifted;
        _lift?.Kill();
        _lift = m_pStoryScene?.MoveYTo(isLifted ? HomeLift : 0, seconds).SetEase(Ease.InOutSine);
    }

    private void ShowCutScene(int storyId)
    {
        if (m_pCutScene is null)
        {
            ShowStoryScene(storyId);
            m_pCutScene = m_pCutSceneNode.Add(new CutScene());
            m_pCutScene.Init(storyId);
            SetLayerSetActive(false);
            Layers.RemoveAll();
            m_pStoryScene?.Active = false;
            Run.Current.Stage.SetBackdrop(m_pCutScene);
        }
    }

    private void HiddeCutScene()
    {
        m_pCutScene?.Destroy();
        m_pCutScene = null;
        _preparedCutSceneSound = null;
        m_pStoryScene?.Active = true;
        SetLayerSetActive(true);
        RefreshBackdrop();
        var cover = Layers.TopNode.Add(new Box(Palette.Shade) { Name = "TabulaRasa", Size = Stage.Size });
        cover.FadeTo(0, CoverSeconds).OnComplete(cover.Destroy);
    }

    private void CutSceneToHelpLayer(int storyId)
    {
        HiddeCutScene();
        PlayBGM(Sounds.Music);
        if (m_pStoryScene is not { } scene)
        {
            ShowHomeLayer();
        }
        else if (User.GetNewUser())
        {
            CreateHelpLayer(storyId, isGuide: true, showCutScene: false);
            scene.Delay(SlideSeconds, () => scene.ShowGuidItemVisible(0));
        }
        else
        {
            ShowHelpLayer(showCutScene: true);
        }
    }

    private void ShowCompletedLayerDelegate(int storyId)
    {
        ShowHomeLayer();
        ShowCompletedLayer(storyId);
        StartPrefetch();
        PrepareCurrentStory();
    }

    private void ShowCompletedLayer(int storyId) =>
        Layers.Open<CompletedLayer>(LayerType.KCompletedLayer, this, layer => layer.Init(storyId));
}
