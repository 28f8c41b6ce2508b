namespace Mendwell.Game.Events;

/// <summary>A buried prop: a treasure or a gold box.</summary>
/// <param name="m_nStartBox1">Its bottom left cell; 0 once it is collected.</param>
public sealed record PropData(int m_nIndex, PropId m_eId, int m_nStartBox1)
{
    public bool IsGoldBox => m_eId == PropId.KDigTreasureProp_Gold_1;
}
