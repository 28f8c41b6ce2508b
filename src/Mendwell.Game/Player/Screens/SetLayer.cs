/*
 * Runs the settings page: Init brings the music into line with the stored setting and subscribes
 * to language changes and to tips from the ad helper. Settings live in UserData, which the rows
 * read and write directly. The remaining methods open further layers with this page as their
 * owner.
 */
namespace Mendwell.Game.Player;

/// <summary>The settings page. Every change is stored at once.</summary>
public sealed partial class SetLayer : VQLayer
{
    private static UserData User => UserData.Instance;

    public bool Init()
    {
        InitLayer();
        ApplyMusic();
        LanguageLayer.LanguageChange.Subscribe(this, LanguageChange);
        VQADHelper.m_pDelegateUMP_ShowTip.Subscribe(this, ShowTips);
        return true;
    }

    private static void SoundItemAction(bool isOn)
    {
        // The setting is stored before ApplyMusic, which reads it back and would otherwise act on
        // the old choice.
        User.SetIsBackgroundMusic(isOn);
        ApplyMusic();
    }

    private static void ApplyMusic()
    {
        if (User.GetIsBackgroundMusic())
        {
            PlayBGM(Sounds.Music);
        }
        else
        {
            StopBGM();
        }
    }

    /// <summary>
    /// Runs after LanguageLayer has stored the new language and marked its tile.
    /// </summary>
    private static void LanguageChange()
    {
        User.m_bLanguageChange = true;
        ApplyMusic();
    }

    private void LanguageItemAction() =>
        LayerManagement.Instance.Open<LanguageLayer>(LayerType.KLanguageLayer, this, layer => layer.Init());

    private void HowToPlayItemAction() =>
        LayerManagement.Instance.Open<HowToPlayLayer>(LayerType.KHowToPlayLayer, this, layer => layer.Init());

    /// <summary>
    /// The quit layer is handed the action to carry out, so opening it does not itself end the
    /// game.
    /// </summary>
    private void QuitGameItemAction() =>
        LayerManagement.Instance.Open<QuitGameLayer>(LayerType.KQuitGameLayer, this, layer => layer.Init(QuitGameLayer.QuitGame));

    private void StatisticsItemAction() =>
        LayerManagement.Instance.Open<StatisticsLayer>(
            StatisticsLayer.TemplatePath, nameof(StatisticsLayer), this, layer => layer.Init());
}
