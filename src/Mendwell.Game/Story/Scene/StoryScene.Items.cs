/*
 * Builds the buttons of unrestored items, decides which are on offer, and runs a restoration from
 * tap to follow-up. InitItem sets the starting state, then either replays the story or offers the
 * next items; for a new player it leaves that to the guide. A tap reaches BtnActionDelegate, which
 * asks the subscriber of m_pStoryItemActionDelegate for payment and hands the answered start time
 * to Restore. Restore ends in BtnActionDelegateEnd, which frees the lock and offers what comes
 * next. The subscriber must record the item as restored before it answers, because the next offer
 * is worked out from the stored progress.
 */
using static Mendwell.Game.Story.StoryItemStatus;

namespace Mendwell.Game.Story;

// Which items are on offer, what follows a tap on one, and the replay of a completed story.
public sealed partial class StoryScene
{
    /// <summary>An offered item was tapped. The answer is the seconds after which it is restored, or 0 for not at all.</summary>
    public static readonly RunEvent<Func<StoryItem, float>> m_pStoryItemActionDelegate = new();

    public static readonly RunEvent<Action> m_pOverallRestartEndDelegate = new();

    private const float RestorationSeconds = 2;
    private const float FishRestorationSeconds = 4;

    /// <summary>The share of a restoring clip after which the item is seen to change.</summary>
    private const float TurningPoint = 0.2f;
    private const float ReplayStepSeconds = 1.5f;

    /// <summary>
    /// Keyed by item id. An item restored before the scene was built, or without a button place in
    /// the picture, has no entry.
    /// </summary>
    private readonly Dictionary<int, StoryItem> m_pStoryItemDic = [];

    /// <summary>A restoration is under way, and taps are refused.</summary>
    private bool m_bLock;

    /// <summary>A replay is under way.</summary>
    public bool m_bOverallRestart { get; private set; }

    private IReadOnlyList<IReadOnlyList<(int ItemId, int Stars)>> Chains => StoryCfg.ChainsOf(m_nStoryId);

    /// <summary>Shows or hides the buttons of the items that are on offer.</summary>
    public void SetStoryItemNodeVisible(bool visible)
    {
        foreach (var item in m_pStoryItemDic.Values.Where(item => item.m_bVisible))
        {
            // Items keep m_bVisible while hidden here, so a later call with true brings the same
            // ones back.
            if (visible)
            {
                item.PopIn(wiggles: true);
            }
            else
            {
                item.Hide();
            }
        }
    }

    private bool IsRestored(int itemId) => User.CheckStoryUnlockOfId(m_nStoryId, itemId);

    private StoryItem? GetLineIdOfItme(int itmeId) => m_pStoryItemDic.GetValueOrDefault(itmeId);

    private void InitItem()
    {
        // Chains count from 1. An item held by several chains is set up once, under the first that
        // holds it.
        var entries = Chains.SelectMany((chain, index) => chain.Select(entry => (Chain: index + 1, entry.ItemId, entry.Stars)));
        foreach (var (chain, itemId, stars) in entries.DistinctBy(entry => entry.ItemId))
        {
            var isRestored = IsRestored(itemId);
            // In a replay, restored items begin in their waiting state so that OverallRestart can
            // restore them again.
            PlayStoryAnimation(itemId, isRestored && !m_bOverallRestart ? Restored : Waiting);
            if (isRestored && User.IsFish(m_nStoryId, itemId))
            {
                ShowFishShowAnimation(itemId, Vector2.Zero, isLuck: false);
            }
            else if (!isRestored && PlaceOf($"button-{itemId}") is { } place)
            {
                m_pStoryItemDic[itemId] = m_pItemNode.Add(new StoryItem(m_nStoryId, chain, itemId, stars).At(place.X, place.Y));
            }
        }

        if (m_bOverallRestart)
        {
            OverallRestart();
        }
        else if (!User.GetNewUser())
        {
            CheckItemVisible(isInit: true);
        }

        HideEmptyIce();
    }

    /// <summary>Offers each chain's next item, once it is the next in every chain that holds it.</summary>
    /// <param name="isInit">The buttons wait for <see cref="SetStoryItemNodeVisible"/> instead of popping in.</param>
    private void CheckItemVisible(bool isInit)
    {
        foreach (var chain in m_bIsPreview ? [] : Chains)
        {
            // A chain with nothing left gives the default id 0, so the lookup below finds nothing
            // to offer.
            var itemId = chain.FirstOrDefault(entry => !IsRestored(entry.ItemId)).ItemId;
            // An item already on offer is skipped, so a second call does not pop it in again.
            if (GetLineIdOfItme(itemId) is not { m_bVisible: false } item || !Chains.All(each => HasReached(each, itemId)))
            {
                continue;
            }

            item.m_bVisible = true;
            if (User.IsFish2(m_nStoryId, itemId))
            {
                ShowFishIconVisible(isInit, item);
            }
            else if (!isInit)
            {
                item.PopIn(wiggles: true);
            }
        }
    }

    private bool HasReached(IEnumerable<(int ItemId, int Stars)> chain, int itemId)
    {
        var items = chain.Select(entry => entry.ItemId).ToList();
        // In a chain 3, 5, 7 with 3 restored, the last restored index is 0, so 5 at index 1 is
        // reached and 7 at index 2 is not. A chain without the item gives -1, which passes, so it
        // holds nothing back.
        return items.IndexOf(itemId) <= items.FindLastIndex(IsRestored) + 1;
    }

    private void BtnActionDelegate(StoryItem pItem)
    {
        if (m_bLock || m_bIsDismiss || !pItem.m_bVisible)
        {
            return;
        }

        HiddenFingerAction();
        pItem.StopTipAction();
        // Without a subscriber the answer is 0, which counts as unpaid: the button takes up its
        // tip again and stays on offer.
        var start = m_pStoryItemActionDelegate.Handlers?.Invoke(pItem) ?? 0;
        if (start <= 0)
        {
            pItem.ShowTipAction();
            return;
        }

        (m_bLock, pItem.m_bVisible, pItem.IgnoresPointer) = (true, false, true);
        VqNotification.Instance.Notify(MessageType.kMessageType_RenovationStart);
        m_pGuideLayer?.HiddenGuideStoryItemNode();
        // The position is passed by value because the button shrinks away while the effects still
        // need the place.
        Restore(pItem.m_nItmeId, pItem.Position, start);
    }

    /// <summary>
    /// Times run from the tap. With start 1 and a clip of 3 seconds, the clip and smoke begin at 1,
    /// the item changes at 1.6, the lock is freed at 3 and React follows at 4. The lock therefore
    /// depends on RestorationSeconds and not on the clip's length.
    /// </summary>
    private void Restore(int itemId, Vector2 place, float start)
    {
        var duration = GetAnimationDuration(itemId);
        var (sound, soundTime) = m_nStoryId switch
        {
            StoryIds.Crash => (StorySounds.CrashItem(itemId), 0.3f),
            StoryIds.Ocean when User.IsFish2(m_nStoryId, itemId) => (StorySounds.IceBreaking, 0.4f),
            StoryIds.Ocean => (StorySounds.Sweep, 0.3f),
            _ => (StorySounds.Mend, 0.3f),
        };
        this.Sequence()
            .InsertCallback(start, () =>
            {
                PlayStoryAnimation(itemId, Restoring);
                ShowSmoke(itemId, place);
            })
            .InsertCallback(start + soundTime, () => PlaySound(sound))
            .InsertCallback(start + (TurningPoint * duration), () =>
            {
                VqNotification.Instance.Notify(MessageType.kMessageType_RenovationSuccess);
                DismissTigerWith(itemId);
                ShowObjectChangeAnimation(place);
            })
            .InsertCallback(start + duration, () => React(itemId))
            .InsertCallback(start + RestorationSeconds, BtnActionDelegateEnd);
    }

    /// <summary>
    /// Fish count as a fixed four seconds, which puts their turning point at 0.8; other items use
    /// the length of their restoring clip.
    /// </summary>
    private float GetAnimationDuration(int itemId) =>
        User.IsFish(m_nStoryId, itemId) ? FishRestorationSeconds : RigOf(itemId).Rig.DurationOf(NameOf(itemId, Restoring));

    private void ShowObjectChangeAnimation(Vector2 place)
    {
        if (m_nStoryId != StoryIds.Ocean)
        {
            PlayEffect("burst", "play", place);
        }
    }

    private void BtnActionDelegateEnd()
    {
        // Freed before the next offer, so that a tap on the new button is not refused.
        m_bLock = false;
        if (User.GetNewUser())
        {
            // The count left by the previous step serves as the chain number; beyond the last
            // chain the call does nothing.
            ShowGuidItemVisible(User.GetStoryGuidNum());
        }
        else
        {
            CheckItemVisible(isInit: false);
            HideEmptyIce();
        }
    }

    private void OverallRestart()
    {
        var replay = this.Sequence();
        var time = 0f;
        // Positions start at 1 and the first id that is not above 0 ends the list. The id is a new
        // variable in each pass, so the callbacks keep their own.
        for (var position = 1; StoryCfg.GetOverallRestartItemId(m_nStoryId, position) is > 0 and var itemId; position++)
        {
            replay
                .InsertCallback(time, () => PlayStoryAnimation(itemId, Restoring))
                .InsertCallback(time + (TurningPoint * GetAnimationDuration(itemId)), () => DismissTigerWith(itemId));
            // Steps start 1.5 seconds apart however long a clip is, so clips may overlap. Three
            // items start at 0, 1.5 and 3; the first ending comes at 5 and the second at 14.5.
            time += ReplayStepSeconds;
        }

        replay.InsertCallback(time + 0.5f, OverallRestartEnd1).InsertCallback(time + 10, OverallRestartEnd2);
    }

    private void OverallRestartEnd1()
    {
        m_pOverallRestartEndDelegate.Handlers?.Invoke();
        User.m_bNotShownIteractionDialogue = false;
    }

    /// <summary>
    /// The flag outlasts the finish effect by 9.5 seconds, so readers of m_bOverallRestart still
    /// see a replay during that time.
    /// </summary>
    private void OverallRestartEnd2() => m_bOverallRestart = false;
}
