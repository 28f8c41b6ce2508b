namespace Mendwell.Game.Shell;

// The story as the background.
public sealed partial class GameBgLayer
{
    private void ShowStoryScene(int bgId)
    {
        HiddenStoryScene();
        m_pStory.Add(new Image(FormattableString.Invariant($"story/{bgId}/story#picture")));
        SetBackground(bgId);
    }

    private void HiddenStoryScene() => m_pStory.DestroyChildren();
}
