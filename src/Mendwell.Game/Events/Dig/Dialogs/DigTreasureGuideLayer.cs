namespace Mendwell.Game.Events;

/// <summary>The speech bubble over the first two stones.</summary>
public sealed class DigTreasureGuideLayer : GuideScreen
{
    private const float Rise = 300;

    /// <param name="cell">The world point of a stone that it is about.</param>
    public bool Init(Vector2 cell)
    {
        InitFade();
        Prepare(Texts.DigGuideSmash, new Vector2(0, cell.Y + Rise), isShowShadow: true, "happy");
        ShowBubble(closesOnTap: false);
        return true;
    }

    /// <summary>The first stone is gone: the bubble pops up again, with the good news.</summary>
    public void ShowGuideStoryItemNode()
    {
        SetGuideText(Texts.DigGuideFound);
        ShowBubble(closesOnTap: false);
    }

    protected override void Close() => HideBubble();
}
