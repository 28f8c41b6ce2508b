/*
 * Plays a story's one or two cut-scene parts over their still pictures and then raises
 * m_pGoToHelpLayerDelegate. Init loads both parts and starts the first; EndPart, reached when a
 * clip completes or cannot play, starts the second or reports the end. _secondPart is the state
 * that tells which of the two is due.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

/// <summary>Shows how a story's place came to harm, in one part or two.</summary>
public sealed class CutScene : VqBehaviour, IScreen
{
    /// <summary>The cut-scene of this story is over. Raised exactly once, even if there was nothing to show.</summary>
    public static readonly RunEvent<Action<int>> m_pGoToHelpLayerDelegate = new();

    private const string Clip = "play";

    private readonly Image m_pBg = new();
    private readonly Image m_pBg2 = new();
    private readonly Rig m_pAnation = new();
    private RigData? _secondPart;
    private int m_nStoryId;

    /// <summary>
    /// The second still lies beneath the first, so hiding the first reveals it.
    /// </summary>
    public CutScene() => this.With(m_pBg2, m_pBg, m_pAnation).Size = Stage.Size;

    public bool TakesInput => false;

    public void Init(int storyId)
    {
        m_nStoryId = storyId;
        UserData.Instance.SetShowCutSceneNum();
        StopBGM();
        PlaySound(StorySounds.CutScene(storyId));
        (m_pBg.Sprite, m_pBg2.Sprite) = (StoryArt.CutSceneStill(storyId, 1), StoryArt.CutSceneStill(storyId, 2));
        _secondPart = StoryArt.Prepare(StoryArt.CutScenePart(storyId, 2));
        m_pAnation.Completed += _ => EndPart();
        Play(StoryArt.CutScenePart(storyId, 1));
    }

    private void Play(RigData? part)
    {
        m_pAnation.Data = part;
        // A clip that is not playing would never complete, so the end is scheduled here to keep
        // the screen from hanging.
        if (!m_pAnation.Play(Clip)[0].IsPlaying)
        {
            this.Delay(0, EndPart);
        }
    }

    private void EndPart()
    {
        // Cleared before the part plays, so that the next end raises the event.
        if (_secondPart is { } part)
        {
            (_secondPart, m_pBg.Active) = (null, false);
            Play(part);
        }
        else
        {
            m_pGoToHelpLayerDelegate.Handlers?.Invoke(m_nStoryId);
        }
    }
}
