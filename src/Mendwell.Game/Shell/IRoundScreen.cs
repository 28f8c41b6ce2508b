namespace Mendwell.Game.Shell;

/// <summary>What the scene root needs of the round screen, which is a node.</summary>
public interface IRoundScreen : IScreen
{
    bool m_pGameSucess { get; }

    bool m_bShowLayer { get; set; }

    bool m_bBtn_HowToPlay { get; set; }

    void Init(bool isChallenge, Node background);

    void PauseTime(bool isPaused);

    void PauseHint(bool isPaused);

    void ShowMenuItemLayer();

    void UpdateBottomLayer();

    void LayerDismissDelegate(string layerName);

    void GameBgChange();
}
