namespace Mendwell.Game.Events;

/// <summary>The niche where the treasures of one look are gathered: it counts them, and is ticked once all are in.</summary>
public sealed class DigTreasureCollectItem : Node
{
    private readonly Node m_pGou = Kit.Icon("check", 48);
    private readonly TextEx m_pText_Num = Kit.Label("", Lettering.Light(26));
    private readonly int m_nAllNum;
    private int m_nCollectNum;

    public DigTreasureCollectItem(PropId id, int total, int collected)
    {
        (m_ePropType, m_nAllNum, m_nCollectNum) = (id, total, collected);
        this.Sized(104).With(
            new Image("dig/site#niche"),
            new Image($"dig/treasures#Small{PropShape.Of(id).Picture}").At(0, 2),
            m_pText_Num.At(32, -38),
            m_pGou.At(36, -32));
        ShowCount();
    }

    public PropId m_ePropType { get; }

    /// <summary>One more has arrived.</summary>
    public void UpdateState()
    {
        m_nCollectNum = Math.Min(m_nCollectNum + 1, m_nAllNum);
        ShowCount();
        this.Scaled(1.3f).ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
    }

    private void ShowCount()
    {
        m_pText_Num.Text = $"{m_nCollectNum}/{m_nAllNum}";
        (m_pGou.Active, m_pText_Num.Active) = (m_nCollectNum >= m_nAllNum, m_nCollectNum < m_nAllNum);
    }
}
