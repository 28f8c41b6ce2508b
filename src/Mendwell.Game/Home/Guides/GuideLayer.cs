namespace Mendwell.Game.Home;

/// <summary>The tutorial bubble. A screen keeps one for all its steps, and itself lifts their subjects above the shade.</summary>
public sealed class GuideLayer : GuideScreen
{
    /// <summary>The player has closed the bubble with this text. Every owner hears it, so check the key.</summary>
    public static readonly RunEvent<Action<int>> m_pNetGuideActionDelegate = new();

    private static readonly int[] TapToCloseSteps =
    [
        Texts.StoryGuideIntro, Texts.MergeBallGuideProgress, Texts.MergeTeaGuideProgress, Texts.BingoGuideCaller,
        Texts.GardenGuideIntro,
    ];

    private Node? m_pFinerAnation;

    /// <summary>Prepares a step, whose bubble is to appear at a world point.</summary>
    public bool Init(int textId, Vector2 nodePos, bool isShowShadow)
    {
        InitFade();
        Prepare(textId, nodePos, isShowShadow, HeadOf(textId));
        return true;
    }

    public void ShowGuideStoryItemNode()
    {
        if (m_ntextId != NoBubble)
        {
            HiddenFinger();
            ShowBubble(TapToCloseSteps.Contains(m_ntextId));
        }
    }

    public void HiddenGuideStoryItemNode() => HideBubble();

    public void ShowFinger(Vector2 pos)
    {
        m_pFinerAnation ??= Add(Kit.Finger());
        (m_pFinerAnation.WorldPosition, m_pFinerAnation.Active) = (pos, true);
    }

    public void HiddenFinger() => m_pFinerAnation?.Active = false;

    protected override void Close()
    {
        HiddenFinger();
        HideBubble(() => m_pNetGuideActionDelegate.Handlers?.Invoke(m_ntextId));
    }

    /// <summary>In the steps of the first story Lina looks as she does in its scene.</summary>
    private static string HeadOf(int textId) => textId switch
    {
        Texts.StoryGuideIntro or Texts.StoryGuideTap => "sooty-sad",
        Texts.StoryGuideThanks => "sooty-happy",
        _ => "happy",
    };
}
