/*
 * Keeps the status of each item and moves it on when a clip ends. PlayStoryAnimation records the
 * status and plays the clip named for it on the rig and track that RigOf chooses;
 * OnSceneAnimationComplete works back from the clip's name to the item and picks what follows.
 * React starts reactions from outside that chain.
 */
using Mendwell.Engine.Rigs;
using static Mendwell.Game.Story.StoryItemStatus;

namespace Mendwell.Game.Story;

// How one clip of an item follows another: waiting, restoring, perhaps a reaction, and then restored for good.
public sealed partial class StoryScene
{
    /// <summary>The one item that does not react to being restored, but at some later moment, once.</summary>
    private static readonly (int Story, int Item) LateReactor = (1030, 3);

    private readonly Dictionary<int, StoryItemStatus> _statuses = [];
    private bool _hasReactedLate;

    /// <summary>True six times in eleven.</summary>
    private static bool IsLucky() => Run.Current.Random.Range(0, 11) < 6;

    private string NameOf(int itemId, StoryItemStatus status) =>
        StoryAnimationNameCfg.GetAnimationName(m_nStoryId, itemId, status);

    private bool IsCharacter(int itemId) => StoryAnimationNameCfg.IsCharacter(m_nStoryId, itemId);

    /// <summary>
    /// Items that share a rig play on separate tracks, item 1 on track 0, so that one clip does not
    /// replace another's. The fish rigs use track 0.
    /// </summary>
    private (Rig Rig, int Track) RigOf(int itemId) => (m_nStoryId, itemId) switch
    {
        (StoryIds.Tiger, 5 or 9) => (m_pAnimation_Foreground, itemId - 1),
        _ when User.IsFish2(m_nStoryId, itemId) => (m_pAnation_Fish2, 0),
        _ when User.IsFish(m_nStoryId, itemId) => (m_pAnation_Fish1, 0),
        _ => (m_pAnation_Scene, itemId - 1),
    };

    private void PlayStoryAnimation(int itemId, StoryItemStatus status)
    {
        var (rig, track) = RigOf(itemId);
        _statuses[itemId] = status;
        rig.Play(NameOf(itemId, status), loop: status is Waiting or Restored, track);
    }

    private bool HasReaction(int itemId) =>
        User.CheckClickAnimation(m_nStoryId, itemId) && RigOf(itemId).Rig.Data?.Has(NameOf(itemId, Reacting)) == true;

    private void OnSceneAnimationComplete(string name)
    {
        // The name is compared with the clip of each item's present status, which is why
        // PlayStoryAnimation must record every change.
        var (itemId, status) = _statuses.FirstOrDefault(each => NameOf(each.Key, each.Value) == name);
        var isLateReactor = (m_nStoryId, itemId) == LateReactor;
        switch (status)
        {
            case Restoring:
                var reacts = m_bOverallRestart && !IsCharacter(itemId) && !isLateReactor && HasReaction(itemId);
                PlayStoryAnimation(itemId, reacts ? Reacting : Restored);
                break;
            // React lets characters cheer only while none is restored, so a character goes back to
            // waiting.
            case Reacting when IsCharacter(itemId):
                PlayStoryAnimation(itemId, Waiting);
                break;
            case Reacting:
                // Can only clear the flag: it turns false once the restart item itself has
                // reacted, and from then on Restoring leads straight to Restored.
                m_bOverallRestart &=
                    itemId != StoryCfg.GetOverallRestartItemId(m_nStoryId, StoryCfg.GetOverallRestartStoryNum(m_nStoryId));
                PlayStoryAnimation(itemId, Restored);
                break;
            // Each finished loop of the restored clip draws again until it succeeds; two misses in
            // a row happen about 21 times in 100.
            case Restored when isLateReactor && !_hasReactedLate && !m_bOverallRestart && IsLucky():
                _hasReactedLate = true;
                PlayStoryAnimation(itemId, Reacting);
                break;
        }
    }

    /// <summary>The characters cheer and the item bounces, but only for as long as no character is restored.</summary>
    private void React(int itemId)
    {
        var characters = Enumerable.Range(1, ItemCount).Where(IsCharacter).ToList();
        if (m_nStoryId == StoryIds.Crash || (m_nStoryId, itemId) == LateReactor || characters.Any(IsRestored))
        {
            return;
        }

        PlayTigerAnimation(isIdle: false);
        // Fish are left out, and so is an item without a reaction clip, which keeps the clip it is
        // playing.
        foreach (var each in characters.Append(itemId).Where(each => !User.IsFish(m_nStoryId, each) && HasReaction(each)))
        {
            PlayStoryAnimation(each, Reacting);
        }
    }
}
