/*
 * Runs the cub's moods. It loops an idle clip until PlayTigerAnimation is called with false, plays
 * one happy clip, and returns to idle when that completes. m_bDidTigerHappy marks the happy clip
 * and keeps another from cutting it short. DismissTigerWith hides the cub once its own item is
 * restored.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

// The cub that cries or shivers, and smiles at each repair, until it is itself restored.
public sealed partial class StoryScene
{
    private const int TigerItem = 10;

    private readonly Rig m_pAnimation_Tiger = new Rig().Inactive();
    private readonly Rig m_pAnimation_Foreground = new();
    private bool m_bDidTigerHappy;

    private void InitTiger()
    {
        m_pAnimation_Tiger.Data = StoryArt.Prepare(StoryArt.Rig(m_nStoryId, "tiger"));
        // A replay shows the cub even though its item is already restored. Active must be set
        // before the first clip, which an inactive cub does not play.
        m_pAnimation_Tiger.Active = m_bOverallRestart || !IsRestored(TigerItem);
        m_pAnimation_Tiger.Completed += OnTigerAnimationComplete;
        m_pAnimation_Foreground.Data = StoryArt.Prepare(StoryArt.Rig(m_nStoryId, "foreground"));
        m_pAnimation_Foreground.Completed += OnSceneAnimationComplete;
        this.With(m_pAnimation_Tiger.Named("Tiger"), m_pAnimation_Foreground);
        PlayTigerAnimation(isIdle: true);
    }

    private void PlayTigerAnimation(bool isIdle)
    {
        if (m_pAnimation_Tiger.Active && !m_bDidTigerHappy)
        {
            var (likelier, other) = isIdle ? ("animal_cry", "animal_cold") : ("animal_smile", "animal_happy");
            m_bDidTigerHappy = !isIdle;
            m_pAnimation_Tiger.Play(IsLucky() ? likelier : other, loop: isIdle);
        }
    }

    private void OnTigerAnimationComplete(string name)
    {
        // An idle clip that reports completion is ignored, as the flag is then false.
        if (m_bDidTigerHappy)
        {
            m_bDidTigerHappy = false;
            PlayTigerAnimation(isIdle: true);
        }
    }

    /// <summary>
    /// Item 10 turns the cub off; any other id leaves it as it was.
    /// </summary>
    private void DismissTigerWith(int itemId) => m_pAnimation_Tiger.Active &= itemId != TigerItem;
}
