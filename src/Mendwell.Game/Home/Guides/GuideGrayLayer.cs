/*
 * Shows a hint bubble and, on request, an arrow. Init comes first, then ShowGuideHeroItemNode
 * reveals the text it prepared. Only the intro text closes on a tap, and the layer is dismissed
 * after the bubble has shrunk.
 */
namespace Mendwell.Game.Home;

/// <summary>The home screen's first hint, with an arrow that points at the story button.</summary>
public sealed class GuideGrayLayer : GuideScreen
{
    private Node? m_pArrowNode;

    public bool Init(int textId, Vector2 nodePos, bool isShowShadow)
    {
        InitFade();
        Prepare(textId, nodePos, isShowShadow, textId == Texts.StoryGuideHome ? "sooty-happy" : "happy");
        // Hides an arrow left from an earlier step; ShowArrowNode reuses it.
        m_pArrowNode?.Active = false;
        return true;
    }

    public void ShowGuideHeroItemNode() => ShowBubble(closesOnTap: m_ntextId == Texts.StoryGuideIntro);

    public void ShowArrowNode(Vector2 pos)
    {
        m_pArrowNode ??= Add(new Node("Arrow").With(Kit.Icon("arrow-down", 110).Floating(height: 30, seconds: 0.45f)));
        (m_pArrowNode.WorldPosition, m_pArrowNode.Active) = (pos, true);
    }

    protected override void Close() => HideBubble(RightAwayDismiss);
}
