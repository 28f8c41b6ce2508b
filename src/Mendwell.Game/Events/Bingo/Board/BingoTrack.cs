namespace Mendwell.Game.Events;

/// <summary>One round's reward track: a bar with a prize for each line, and a gift that lists the last of them.</summary>
public sealed class BingoTrack : Node
{
    private const float BarWidth = 520;
    private const float BarLeft = -226;
    private const float BarY = -22;
    private const float FillPerStep = 0.008f;
    private const float TipSeconds = 5;

    private readonly ProgressBar m_pTopProgress = new(BarWidth, "gold", 34);
    private readonly TextEx m_pText_BingoNum = new("", Lettering.Light(28));
    private readonly Image _emblem = new("bingo/pieces#ball-star");
    private readonly BubbleGiftItem m_pTopRewardsTipNode = new();
    private readonly List<BingoTopItem> m_pAllBingoTopItem = [];
    private readonly int m_nAllBingoRewardsNum;

    public BingoTrack(int round, int count)
    {
        m_nAllBingoRewardsNum = BingoCfg.StepsOf(round);
        var m_pText_Rounds = Kit.Label($"{round}/{BingoData.m_nAllBingoRounds}", Lettering.On(Tone.Purple, 28), 100, 40);
        this.With(
            new Image("bingo/hall#track"),
            new Image("bingo/hall#ticket").At(-170, 56).With(m_pText_Rounds.At(18, 1)),
            m_pTopProgress.At(BarLeft + (BarWidth / 2), BarY),
            _emblem.Sized(84).At(-290, 4),
            m_pText_BingoNum.Sized(90, 40).At(-290, -40));
        for (var step = 1; step < m_nAllBingoRewardsNum; step++)
        {
            var item = new BingoTopItem(BingoCfg.GetBingoRewardsOfRounds(round, step)[0]);
            m_pAllBingoTopItem.Add(Add(item.At(BarLeft + (BarWidth * step / m_nAllBingoRewardsNum), BarY + 12)));
        }

        m_pTopRewardsTipNode.RefreshItem(BingoCfg.GetBingoRewardsOfRounds(round, m_nAllBingoRewardsNum), -36, TipSeconds);
        this.With(
            Kit.Pressable(Kit.Icon("gift-red", 100), ShowTopRewardsTip).Named("Gift").At(BarLeft + BarWidth + 6, BarY + 18),
            m_pTopRewardsTipNode.At(BarLeft + BarWidth + 6, 34).Scaled(0.9f));
        ShowCount(count);
        ShowProgress(count);
    }

    /// <summary>The world point of the count of lines.</summary>
    public Vector2 CounterPlace => _emblem.WorldPosition;

    /// <summary>Fills the bar up to a new count of lines, ticking the steps on the way.</summary>
    public Tween FillTo(int count)
    {
        ShowCount(count);
        _emblem.Scaled(1.4f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        var shown = m_pTopProgress.Value * m_nAllBingoRewardsNum;
        var seconds = (count - shown) / m_nAllBingoRewardsNum / FillPerStep * Run.StepSeconds;
        return this.TweenNumber(shown, count, seconds, ShowProgress).SetEase(Ease.Linear);
    }

    // A press hides the bubble in its own step, so a very quick click must show it in the next.
    private void ShowTopRewardsTip() => this.Delay(Run.StepSeconds * 2, m_pTopRewardsTipNode.Show);

    private void ShowCount(int count) => m_pText_BingoNum.Text = $"{count}/{m_nAllBingoRewardsNum}";

    private void ShowProgress(float lines)
    {
        m_pTopProgress.Value = lines / m_nAllBingoRewardsNum;
        foreach (var item in m_pAllBingoTopItem.Take((int)(lines + FillPerStep)))
        {
            item.SetDidComplete();
        }
    }
}
