/*
 * Sets up the two blocks of ice and turns thawed fish into swimming sprites. CheckItemVisible
 * calls ShowFishIconVisible to put the next fish into the second block; when its restoring clip
 * completes, OnFishAnimationComplete hides that frozen fish and sets a FishSprite free in its
 * place. The first fish goes the same way from its own ice. Fish restored earlier skip the ice and
 * are added by InitItem. The sprites are kept in m_pAllFishSpriteDic, through which SetStill halts
 * them.
 */
using Mendwell.Engine.Rigs;
using static Mendwell.Game.Story.StoryItemStatus;

namespace Mendwell.Game.Story;

// The ocean's fish. The first has ice of its own; the other four take turns in one block. Freed, they swim.
public sealed partial class StoryScene
{
    private const float IceBoundScale = 0.6f;
    private const float NextIceTime = 2;
    private const float NextFishButtonTime = 3.5f;

    private readonly Rig m_pAnation_Fish1 = new();
    private readonly Rig m_pAnation_Fish2 = new();

    /// <summary>The fish that waits in the second block.</summary>
    private readonly Rig m_pAnation_Fish2Icon = new Rig().Inactive();
    /// <summary>
    /// Holds both the ice and the frozen fish, so that scaling this one node makes them grow
    /// together.
    /// </summary>
    private readonly Node _secondIce = new("SecondIce");
    private readonly Node m_pFishNode = Kit.Group().Named("Fish");
    private readonly Dictionary<int, FishSprite> m_pAllFishSpriteDic = [];

    private void InitOcean()
    {
        foreach (var ice in (Rig[])[m_pAnation_Fish1, m_pAnation_Fish2])
        {
            ice.Data = StoryArt.Prepare(StoryArt.Rig(m_nStoryId, "frozen-fish"));
            // A replay shows no ice.
            ice.Active = !m_bOverallRestart;
            ice.Completed += OnFishAnimationComplete;
        }

        // The picture's fish place comes first, then the item's button place, then the centre.
        m_pAnation_Fish1.Position = PlaceOf("fish-1") ?? PlaceOf("button-1") ?? default;
        _secondIce.Position = PlaceOf("fish-2") ?? PlaceOf("button-4") ?? default;
        var light = GameCenter.GetIsLower2G() ? null : new Rig(StoryArt.Shared("sunbeams"));
        // The fish is added before the ice, so the ice is drawn over it.
        _secondIce.With(m_pAnation_Fish2Icon.Scaled(IceBoundScale), m_pAnation_Fish2);
        this.With(light?.Pivoted(Anchor.Top).At(Anchor.Top, 0, 0), m_pAnation_Fish1, _secondIce, m_pFishNode);
        FishSprite.m_pShowTouchEffDelegate.Subscribe(this, ShowTouchEff);
    }

    /// <summary>
    /// The &amp;= can hide the block but not bring it back, so repeated calls do no harm to a
    /// hidden one.
    /// </summary>
    private void HideEmptyIce() => _secondIce.Active &= !User.CheckLuockFishFinish(m_nStoryId);

    private void ShowSmoke(int itemId, Vector2 place)
    {
        if (User.GetSmokeAnimationName(m_nStoryId, itemId) is { } clip)
        {
            PlayEffect("thaw", clip, place);
        }
    }

    private void OnFishAnimationComplete(string name)
    {
        // The rig reports just a clip name, so the item is found as the one now restoring whose
        // clip bears that name. No match gives id 0.
        var itemId = _statuses.FirstOrDefault(each => each.Value == Restoring && NameOf(each.Key, Restoring) == name).Key;
        if (User.IsFish2(m_nStoryId, itemId))
        {
            // The frozen fish is hidden in the same step as the swimming one appears, so the two
            // are not seen together.
            m_pAnation_Fish2Icon.Active = false;
            ShowFishShowAnimation(itemId, _secondIce.Position, isLuck: true);
            PlayStoryAnimation(itemId, Restored);
        }
        else if (User.IsFish(m_nStoryId, itemId))
        {
            ShowFishShowAnimation(itemId, m_pAnation_Fish1.Position, isLuck: true);
            PlayStoryAnimation(itemId, Restored);
        }
    }

    /// <param name="itmeId">A fish.</param>
    /// <param name="place">Where a fish that has just been freed sets off.</param>
    /// <param name="isLuck">It has just been freed.</param>
    private void ShowFishShowAnimation(int itmeId, Vector2 place, bool isLuck)
    {
        // Must be entered here, or SetStill would leave the fish swimming in a still scene.
        var fish = m_pAllFishSpriteDic[itmeId] = m_pFishNode.Add(new FishSprite(itmeId).At(place.X, place.Y));
        if (isLuck)
        {
            fish.InitUnlock();
        }
        else
        {
            fish.Init();
        }
    }

    /// <summary>Puts the next fish into the second block, which grows anew unless the scene is only being built.</summary>
    private void ShowFishIconVisible(bool isInit, StoryItem pItme)
    {
        m_pAnation_Fish2Icon.Data = StoryArt.Prepare(StoryArt.Fish(pItme.m_nItmeId));
        // The data has to be in place before the clip can be played from it.
        m_pAnation_Fish2Icon.Play("idle_stop", loop: true).Active = true;
        PlayStoryAnimation(pItme.m_nItmeId, Waiting);
        if (!isInit)
        {
            // The block vanishes at once, begins to grow at 2 seconds and is full at 2.5; the
            // button follows at 3.5, when there is a fish to tap.
            _secondIce.Scaled(0).ScaleTo(1, 0.5f).SetDelay(NextIceTime);
            pItme.PopIn(wiggles: false, NextFishButtonTime);
        }
    }

    private void ShowTouchEff(Vector2 worldPosition, float fishScale)
    {
        // Weak devices, leaving scenes and previews show no bubbles and make no sound.
        if (!GameCenter.GetIsLower2G() && !m_bIsDismiss && !m_bIsPreview)
        {
            PlaySound(StorySounds.Bubble);
            // The touch arrives in world coordinates, while effects are placed in the scene's own.
            PlayEffect("bubbles", "active", ToLocal(worldPosition), fishScale);
        }
    }
}
