namespace Mendwell.Game.Look;

/// <summary>A reward's icon, with its amount across the lower edge.</summary>
public sealed class RewardItem : Node
{
    private const float TextShare = 0.34f;
    private const float SmallestText = 24;

    /// <summary>Heaps are wider than they are tall.</summary>
    private const float HeapWidth = 1.25f;

    /// <summary>A background has no edge of its own.</summary>
    private readonly Image _frame = new("home/daily#picture-frame");

    public RewardItem(IntVector2 reward = default, float size = 96)
    {
        m_pIcon = new Image { KeepsAspect = true }.Sized(size);
        m_pText_Num = Kit.Label("", Lettering.Light(Math.Max(SmallestText, MathF.Round(size * TextShare))));
        this.Sized(size).With(m_pIcon, _frame.Sized(size * 0.7f, size * 1.1f), m_pText_Num.At(0, -size * 0.42f));
        Init(reward);
    }

    public Image m_pIcon { get; }

    public TextEx m_pText_Num { get; }

    public RewardType m_nType { get; private set; }

    public int m_nNum { get; private set; }

    /// <summary>Shows another reward. False, and nothing shows, when its amount is below 1.</summary>
    public bool Init(IntVector2 reward)
    {
        (m_nType, m_nNum) = (reward.Kind, reward.y);
        (m_pIcon.Active, m_pIcon.Size) = (m_nNum > 0, Size);
        _frame.Active = m_nNum > 0 && m_nType == RewardType.KRewardType_GameBg;
        m_pText_Num.Active = m_nNum > 0 && RewardIcons.HasAmount(m_nType);
        if (m_nNum > 0)
        {
            m_pIcon.Show(RewardIcons.Of(reward));
            m_pText_Num.Text = Kit.Amount(m_nNum);
        }

        return m_nNum > 0;
    }

    /// <summary>Shows gold and stars as a heap that suits the amount, for where the picture is large.</summary>
    public RewardItem Heaped()
    {
        var reward = new IntVector2(m_nType, m_nNum);
        if (m_nNum > 0 && RewardIcons.HeapOf(reward) is var heap && heap != RewardIcons.Of(reward))
        {
            m_pIcon.Sized(Width * HeapWidth, Height).Show(heap);
        }

        return this;
    }
}
