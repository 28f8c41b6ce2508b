namespace Mendwell.Game.Events;

/// <summary>A cell of the board.</summary>
/// <param name="m_nPropIndex">The prop beneath it; 0 for none.</param>
/// <param name="m_bDidKnock">Its stone is gone.</param>
public sealed record DigTreasureBoxData(int m_nIndex, int m_nLine, int m_nCol, int m_nPropIndex, bool m_bDidKnock);
