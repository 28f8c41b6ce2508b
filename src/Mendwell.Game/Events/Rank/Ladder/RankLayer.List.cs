/*
 * Lists the contenders by score and shows the player's climb when points come in. InitRankList
 * merges the player into the opponents, rebuilds the rows and places the view. AddScoreAnimAsync
 * then moves the row if it has passed others, counts the points, saves, and ends in
 * MoveUpAnimOver, which opens the promotion or starts the matching. The order of mTplList and the
 * entries' mIndex have to agree throughout.
 */
namespace Mendwell.Game.Events;

// The list of rows, the player's pinned row, and the climb.
public sealed partial class RankLayer
{
    internal const string MoveUpSound = "Assets/AbResources/RankLayer/Sounds/RankMoveUp.mp3";
    private const float LiftSeconds = 0.2f;
    private const float ClimbSeconds = 0.5f;

    /// <summary>The rows, from the top.</summary>
    private readonly List<RankTpl> mTplList = [];

    /// <summary>
    /// mIndex counts from 1, the list from 0.
    /// </summary>
    private RankTpl mPlayerItem => mTplList[mPlayerEntry.mIndex - 1];

    /// <summary>The player stands above any opponent with the same points.</summary>
    private void InitRankList()
    {
        var computers = mRankData.GetComputerInfos()!;
        computers.Sort((one, other) => one.CompareTo(other));
        List<RankEntry> entries = [.. computers];
        // With opponents at 90, 70, 70 and 50, a player with 70 has one above and goes in at index
        // 1, before both equals.
        entries.Insert(computers.Count(each => each.mScore > mPlayerEntry.mScore), mPlayerEntry);

        mTplList.ForEach(row => row.Destroy());
        mTplList.Clear();
        mTplList.AddRange(entries.Select((entry, index) => new RankTpl(entry, index + 1, entry == mPlayerEntry)));
        computers.ForEach(computer => computer.mAddScore = 0);
        mScroll.Content.Sized(mScroll.Width, entries.Count * RankTpl.ItemHeight).With(mTplList);
        // Needs the content's height from the step before, since the offset is limited by it.
        mScroll.Offset = GetLocatePosByIndex(mPlayerEntry.mIndex, mScroll.Height);
        mRankData.UpdatePlayerRankInfo();
        UpdateText();
        InitPreview();
    }

    private void InitPreview()
    {
        mPlayerItemPreview.m_player.DestroyChildren();
        mPlayerItemPreview.m_player.Add(new RankTpl(mPlayerEntry, mPlayerEntry.mIndex, isPlayer: true).At(0, 0));
        OnScroll();
    }

    /// <summary>The offset that brings a row to the middle of a view so high.</summary>
    private float GetLocatePosByIndex(int index, float visible) =>
        Math.Clamp(-RankTpl.GetAnthorYByIndex(index) - (visible / 2), 0, Math.Max(0, mScroll.Content.Height - visible));

    private void ScrollToPlayer(float seconds, float visible)
    {
        // Ends a scroll in progress, which would work against the tween.
        mScroll.StopMoving();
        var goal = GetLocatePosByIndex(mPlayerEntry.mIndex, visible);
        mScroll.TweenNumber(mScroll.Offset, goal, seconds, offset => mScroll.Offset = offset);
    }

    /// <summary>A copy of the player's row stays at the edge over which the row itself has left.</summary>
    private void OnScroll()
    {
        var place = mPlayerItem.Y + mScroll.Offset;
        // Keeps the copy wholly inside the view. While the row itself is inside, the limit changes
        // nothing, the two places agree and the copy stays hidden.
        mPlayerItemPreview.Y = Math.Clamp(place, (RankTpl.ItemHeight / 2) - mScroll.Height, -RankTpl.ItemHeight / 2);
        mPlayerItemPreview.Active = !mCast.Active && Math.Abs(mPlayerItemPreview.Y - place) > 1;
    }

    private IEnumerable<Wait> AddScoreAnimAsync()
    {
        yield return Wait.Seconds(0.6f);
        var row = mPlayerItem;
        // Counts the rows still above the player's Total. Two of them give place 3, which is a
        // climb from 5 but not from 3.
        var place = 1 + mTplList.Count(each => each.mData.mScore > mPlayerEntry.Total);
        var mIndexChange = place < mPlayerEntry.mIndex;
        if (mIndexChange)
        {
            Climb(row, place);
            // Covers the climb, which takes 0.2 + 0.5 + 0.2 = 0.9 seconds.
            yield return Wait.Seconds(1);
        }

        row.RefreshScoreAnim();
        mRankData.SaveData2Pref();
        yield return Wait.Seconds(0.8f);
        MoveUpAnimOver(mIndexChange);
    }

    private void Climb(RankTpl row, int place)
    {
        mTplList.Remove(row);
        mTplList.Insert(place - 1, row);
        // Draws the row over those that it passes.
        row.BringToFront();
        var mMoveSeq = this.Sequence()
            .Insert(0, row.ScaleTo(1.1f, LiftSeconds))
            .Insert(LiftSeconds + ClimbSeconds, row.ScaleTo(1, LiftSeconds))
            .InsertCallback(LiftSeconds, () =>
            {
                PlaySound(MoveUpSound);
                row.PlayMoveUpBone();
                // Runs after the loop below has given out the new indexes, so it scrolls to the
                // new place.
                ScrollToPlayer(ClimbSeconds, mScroll.Height);
            });
        foreach (var (index, each) in mTplList.Index())
        {
            each.ChangeIndex(index + 1);
            mMoveSeq.Insert(LiftSeconds, each.MoveYTo(RankTpl.GetAnthorYByIndex(index + 1), ClimbSeconds))
                .InsertCallback(LiftSeconds + ClimbSeconds, each.RefreshPlace);
        }
    }

    private void MoveUpAnimOver(bool hasClimbed)
    {
        // Has to come before InitPreview, because OnScroll hides the pinned row while the cover is
        // active.
        mCast.Active = false;
        InitPreview();
        // The promotion screen is tried only if the climb earns one. If it does not open, the
        // ladder goes on to matching.
        if (!mRankData.CheckCanLevelUp(hasClimbed) || !LayerManagement.Instance.ShowLayer(LayerType.kRankLevelUpLayer))
        {
            UpdateText();
            StartMatching();
        }
    }
}
