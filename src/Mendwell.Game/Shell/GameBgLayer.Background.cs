namespace Mendwell.Game.Shell;

// What lies behind every screen: a still picture, or the scene of a story.
public sealed partial class GameBgLayer
{
    /// <summary>The scenery is hidden behind the start-up screen, so it is loaded once that is showing.</summary>
    private const float SceneryDelay = 1.2f;

    private const int PlainBackground = 1;

    /// <summary>Carries the picture and the story scene. A tap on it shows or hides the round's bottom bar.</summary>
    private readonly Empty4Cast m_pSceneObject_GameBg = new() { Name = "Background" };
    private readonly Image m_pGameBg = new Image().Named("Picture").Filling();

    /// <summary>The parent of the story scene.</summary>
    private readonly Node m_pStory = new Node("Story").Filling();

    /// <summary>The background that is shown, which is not always the stored choice; 0 for none.</summary>
    private int m_nbgId;

    /// <summary>The atlas of the still picture, of which one reference is held.</summary>
    private string _pictureAtlas = "";

    protected override void VqBaseNotify(MessageType type)
    {
        if (type == MessageType.kMessageType_DataDownloadSucceed)
        {
            // Even the same story is another one now: other items of it are restored.
            HiddenStoryScene();
            GameBgChange(switchScene: true);
        }
    }

    private static bool StoryAssetsExists(int bgId) => !User.CheckIsStoryScene(bgId) || GameCenter.IsStoryOnDevice(bgId);

    private void InitBackground()
    {
        m_pSceneObject_GameBg.With(m_pGameBg, m_pStory).RegisterOnClick(UpdateGameLayerBottomLayer);
        this.Delay(SceneryDelay, () => GameBgChange());
    }

    private void UpdateGameLayerBottomLayer() => m_pGameLayer?.UpdateBottomLayer();

    /// <summary>Shows the background that the player has chosen.</summary>
    /// <param name="switchScene">Applies it even if it is the one shown.</param>
    private void GameBgChange(bool switchScene = false)
    {
        User.m_bChangeGameBg = false;
        var id = User.GetGameBgType();
        var isTooHeavy = User.GetDeviceQualityIsLow() && m_pGameLayer is not null && User.CheckIsStoryScene(id);
        if ((id == m_nbgId && !switchScene) || isTooHeavy)
        {
            return;
        }

        if (!StoryAssetsExists(id))
        {
            User.SetGameBgType(id = PlainBackground);
        }

        if (User.CheckIsStoryScene(id))
        {
            ShowStoryScene(id);
        }
        else
        {
            ShowPicture(id);
        }

        m_pGameLayer?.GameBgChange();
    }

    /// <summary>A weak device plays its rounds over the plain background, whatever is chosen.</summary>
    private void LowDeviceSwitchScene(bool toGameLayer)
    {
        if (!toGameLayer)
        {
            GameBgChange();
        }
        else if (User.GetDeviceQualityIsLow() && User.CheckIsStoryScene(m_nbgId))
        {
            ShowPicture(PlainBackground);
        }
    }

    private void ShowPicture(int id)
    {
        var name = FormattableString.Invariant($"GameLayerBG{id}");
        var path = $"Assets/AbResources/GameBG/{name}.spriteatlasv2";
        if (Layers.LoadBundles(path, out Sheet? atlas))
        {
            HiddenStoryScene();
            SetBackground(id, atlas.Find(name), path);
        }
    }

    /// <summary>Records what is shown now, and has the space around the canvas follow it.</summary>
    private void SetBackground(int id, Sprite? picture = null, string atlas = "")
    {
        Layers.RemoveBundles(_pictureAtlas);
        (m_nbgId, m_pGameBg.Sprite, _pictureAtlas) = (id, picture, atlas);
        RefreshBackdrop();
    }

    private void RefreshBackdrop() => Run.Current.Stage.SetBackdrop(m_pGameBg.Sprite is null ? m_pStory : m_pGameBg);
}
