/*
 * Turns collected keys into levels and shows it step by step. PourKeys repeats StoryPassData.Pour,
 * filling the bar for each step, until a step brings no level-up or the last level is reached;
 * ShowLineAction then moves the line and unlocks the rows. The stored level is ahead during this,
 * while m_nLevel rises only in ShowLineAction, and the gap between them is the way that the line
 * has to go.
 */
namespace Mendwell.Game.Pass;

// The keys run into the bar level by level; then the line moves down the track and breaks the locks that it passes.
public sealed partial class StoryPassLayer
{
    private const float LevelFillSeconds = 0.8f;
    private const float LevelUpSeconds = 0.4f;
    private const float LineSecondsPerLevel = 0.5f;
    private const int MostTicks = 10;

    /// <summary>
    /// Sets the bar to the stored state at once. PourKeys calls it before each step, so after a
    /// level-up the bar starts again with the next level's own need.
    /// </summary>
    private void UpdateTopProgress()
    {
        var (progress, need) = (Slot.GetActivityProgress(), StoryPassCfg.GetStoryPassKeyCfgOfLevel(StoryPassData.TargetLevel));
        m_pTopProgress.KillTweens();
        // Without the cast, 40 of 50 keys would divide as integers and give 0, not 0.8.
        m_pTopProgress.Value = (float)progress / need;
        m_pText_CurLevel.Text = Kit.Digits(StoryPassData.TargetLevel);
        UpdateProgressText(progress, need);
    }

    private void UpdateProgressText(int keys, int need) => m_pTopProgress.Caption = $"{Kit.Amount(keys)}/{Kit.Amount(need)}";

    private IEnumerable<Wait> PourKeys()
    {
        PourStep step;
        do
        {
            UpdateTopProgress();
            step = StoryPassData.Pour();
            if (step.To > step.From)
            {
                yield return Wait.Seconds(Fill(step));
            }

            if (step.IsLevelUp)
            {
                ShowUpdateLevelAction();
                yield return Wait.Seconds(LevelUpSeconds);
            }
        }
        while (step.IsLevelUp && Slot.GetActivityLevel() < StoryPassCfg.LastLevel);

        UpdateTopProgress();
        foreach (var wait in ShowLineAction(Math.Min(Slot.GetActivityLevel(), StoryPassCfg.LastLevel)))
        {
            yield return wait;
        }
    }

    /// <summary>Fills the bar and counts the keys in. Answers the seconds that it takes.</summary>
    private float Fill(PourStep step)
    {
        var keys = step.To - step.From;
        // A step that completes a level takes 0.8 seconds whatever its size. Any other takes its
        // share of the bar: 15 keys of 50 take 0.3.
        var seconds = step.IsLevelUp ? LevelFillSeconds : (float)keys / step.Need;
        // With 25 keys there are 10 ticks, and integer division counts in 2, 5, 7 and so on; the
        // last tick gives exactly 25.
        var ticks = Math.Min(keys, MostTicks);
        var fill = m_pTopProgress.Sequence().Append(m_pTopProgress.FillTo((float)step.To / step.Need, seconds));
        foreach (var tick in Enumerable.Range(1, ticks))
        {
            fill.InsertCallback(seconds * tick / ticks, () =>
            {
                UpdateProgressText(step.From + (keys * tick / ticks), step.Need);
                _key.KillTweens();
                _key.Scaled(1.2f).ScaleTo(1, 0.12f);
            });
        }

        PlaySound(Sounds.TokenLand);
        return seconds;
    }

    private void ShowUpdateLevelAction()
    {
        PlaySound(Sounds.StarLand);
        m_pAnimation_LevelUp.Add(Bursts.Sparkles());
        m_pAnimation_LevelUp.Sequence()
            .Append(m_pAnimation_LevelUp.ScaleTo(1.4f, LevelUpSeconds / 2))
            .AppendCallback(() => m_pText_CurLevel.Text = Kit.Digits(StoryPassData.TargetLevel))
            .Append(m_pAnimation_LevelUp.ScaleTo(1, LevelUpSeconds / 2).SetEase(Ease.OutBack));
    }

    private IEnumerable<Wait> ShowLineAction(int level)
    {
        if (level <= m_nLevel)
        {
            yield break;
        }

        var seconds = LineSecondsPerLevel * (level - m_nLevel);
        // From level 0 to 3 the line takes 1.5 seconds. The list waits 0.5 and scrolls for 1, so
        // both end together.
        var scrollDelay = m_nLevel == 0 ? LineSecondsPerLevel : 0;
        this.TweenNumber(m_pPassLine.Y, LineYAt(level), seconds, PlaceLine).SetEase(Ease.Linear);
        if (TopIndexAt(level) > 0)
        {
            m_pItemScroll.JumpToIndexOnTop(TopIndexAt(level), seconds - scrollDelay, Ease.Linear).SetDelay(scrollDelay);
        }

        m_pPassLineParticle.Active = true;
        while (m_nLevel < level)
        {
            // Raised before the row is looked up: a row that is not in the list now gets null
            // here, and its later Init reads this level and shows it lit.
            m_nLevel++;
            RowOf(m_nLevel)?.ShowLevelUpAction(LineSecondsPerLevel);
            yield return Wait.Seconds(LineSecondsPerLevel);
        }

        m_pPassLineParticle.Active = false;
    }

    /// <summary>
    /// The last level ends one row height further down, as its cell is two rows high.
    /// </summary>
    private float LineYAt(int level) =>
        -m_pItemScroll.GetIndexEndPosY(level - 1) - (level == StoryPassCfg.LastLevel ? StoryPassItem.RowHeight : 0);

    private void PlaceLine(float y) => m_pPassLine.Y = m_pPassLineBg.Y = y;
}
