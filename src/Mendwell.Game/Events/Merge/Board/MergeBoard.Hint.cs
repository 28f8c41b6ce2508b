/*
 * Counts the time without a held piece and, every three seconds, shows the hint that the data
 * finds: two pieces nudge toward each other, or a finger points at one.
 */
namespace Mendwell.Game.Events;

// The hint for a player who has done nothing for a while.
public sealed partial class MergeBoard
{
    private const float m_fTipTime = 3;
    private const float FingerSeconds = 3.334f;

    private Node? m_pTipFinerAnation;
    private float m_fTime;

    private void CountIdleTime()
    {
        m_fTime = m_bHaveItemMove ? 0 : m_fTime + Time.Delta;
        if (m_fTime >= m_fTipTime)
        {
            m_fTime = 0;
            CheckTipMergeItem();
        }
    }

    private void CheckTipMergeItem()
    {
        switch (Data.FindHint().Select(item => PieceAt(item.mBoxIndex)).ToList())
        {
            // The patterns also demand that each piece exists, so an empty hint or a missing piece
            // shows nothing.
            case [{ } first, { } second]:
                first.ShowTip(second);
                second.ShowTip(first);
                break;
            // A finger stays 3.334 seconds but hints recur after 3, so without this check a second
            // would be added over the first.
            case [{ } chest] when !m_pTipFinerAnation.Exists():
                m_pTipFinerAnation = Add(Kit.Finger().Set(finger => finger.Position = chest.Home));
                m_pTipFinerAnation.Delay(FingerSeconds, HideFingerAction);
                break;
        }
    }

    private void HideFingerAction()
    {
        m_pTipFinerAnation?.Destroy();
        m_pTipFinerAnation = null;
    }
}
