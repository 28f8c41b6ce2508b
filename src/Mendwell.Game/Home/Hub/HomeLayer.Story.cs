/*
 * Runs the story button and the hint that points to it. UpdateHelpBtn picks one of three buttons
 * by the story's status; a tap on the help or new-story button then goes through RequireStory,
 * which lets the story open only when its art is on the device. The chain calls ShowGuideGrayLayer
 * when it has nothing left to show, and the first tap on the help button ends the hint.
 */
namespace Mendwell.Game.Home;

// The story button in its three forms, and the hint that leads a new player to it.
public sealed partial class HomeLayer
{
    private const float GuideBubbleRise = 400;
    private const float GuideArrowRise = 120;
    private const float GuideDelay = 0.5f;

    private GuideGrayLayer? m_pGuideGrayLayer;

    private void UpdateHelpBtn()
    {
        var status = User.GetHelpStatusType();
        m_pBtn_NewStory.Active = status == HelpStatusType.kHelpStatusType_New;
        m_pBtn_CoomingSoon.Active = status == HelpStatusType.kHelpStatusType_Cooming;
        // The fallback for any status other than new or coming, so exactly one of the three is
        // active.
        m_pBtn_Help.Active = !m_pBtn_NewStory.Active && !m_pBtn_CoomingSoon.Active;
        if (m_pBtn_Help.Active)
        {
            var story = User.GetCurStoryId();
            m_pBtn_Help.Refresh();
            m_pBtn_Help.SetProGress(User.GetStoryUnlockNum(story), StoryCfg.GetAllStoryNum(story));
        }
    }

    private void HelpItemAction()
    {
        // The flag is cleared before the art is checked, so a first tap counts even if it only
        // leads to a download.
        if (User.GetIsFirstHelp())
        {
            VQFirebaseHelper.Instance.LogEvent_1ParameterStr("guide", "FirstTapHelp");
            User.SetIsFirstHelp(false);
        }

        m_pGuideGrayLayer?.RightAwayDismiss();
        if (RequireStory(User.GetCurStoryId()))
        {
            m_pShowHelpLayerDelegate.Handlers?.Invoke(false);
        }
    }

    private void NewStoryItemAction()
    {
        var story = User.GetCurStoryId();
        if (RequireStory(story))
        {
            // Reached only with the art present, so a failed check leaves both the story and the
            // background unchanged. The true below asks for the introduction.
            User.NewStory(story);
            User.SetGameBgType(story);
            m_pShowHelpLayerDelegate.Handlers?.Invoke(true);
        }
    }

    /// <summary>Whether the story's art is here. If not, it is downloaded, or the player is told why it cannot be.</summary>
    private bool RequireStory(int storyId)
    {
        if (GameCenter.IsStoryOnDevice(storyId))
        {
            return true;
        }

        if (User.CheckNetworkConnection())
        {
            Open(LayerType.KDownlAssetLayer, storyId);
        }
        else
        {
            ShowTips(Texts.NoInternet);
        }

        // False even when a download begins: the story does not open by itself, and the player has
        // to tap again.
        return false;
    }

    /// <summary>
    /// The guide is opened at most once per hub. If the chain comes to rest again, the existing one
    /// is hidden.
    /// </summary>
    private void ShowGuideGrayLayer()
    {
        if (m_pGuideGrayLayer is not null)
        {
            m_pGuideGrayLayer.Active = false;
        }
        else if (User.GetIsFirstHelp() && m_pBtn_Help.Active)
        {
            m_pGuideGrayLayer =
                LayerManagement.Instance.Open<GuideGrayLayer>(LayerType.KGuideGrayLayer, m_pBottomLayer, InitGuide);
        }
    }

    private bool InitGuide(GuideGrayLayer guide)
    {
        // Keeps the x of m_pPos and takes the height from the button: with the button at -456, the
        // bubble is at -456 + 400 = -56.
        guide.Init(Texts.StoryGuideHome, m_pPos with { Y = m_pBtn_Help.LocalPosition.Y + GuideBubbleRise }, true);
        // The guide opens in the same bottom bar, so without this it would lie over the button it
        // points to.
        m_pBtn_Help.BringToFront();
        guide.Delay(GuideDelay, () =>
        {
            guide.ShowGuideHeroItemNode();
            // The button's world position is read when the delay ends, not when the guide opens.
            guide.ShowArrowNode(m_pBtn_Help.WorldPosition + new Vector2(0, GuideArrowRise));
        });
        return true;
    }
}
