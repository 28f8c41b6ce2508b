using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The money toward the next level of the pass, with a chest at its end that grows finer with the level.</summary>
public sealed class MoneyBar : Node
{
    public const float ChestX = 232;

    private const int LevelsOfAChest = 7;
    private const int FinestChest = 3;

    private readonly ProgressBar mSlider = new(440, height: 46);
    private readonly Rig Box = new("boardgame/pieces#chest");
    private int mShowTargetMoney;

    public MoneyBar() => this.Sized(560, 100).With(mSlider.At(-14, 0), mSliderMoney.At(-236, 4), Box.At(ChestX, 14));

    /// <summary>Where flying money lands.</summary>
    public Node mSliderMoney { get; } = Kit.Picture(BoardArt.Heap(1), 100);

    /// <param name="level">The levels that are complete.</param>
    /// <param name="money">What is collected toward the next.</param>
    public void Show(int level, int money)
    {
        mShowTargetMoney = Activity2Data.Instance.GetMonopolyData().GetNextTargetNum(level);
        Box.Skin = $"box{Kit.Digits(Math.Clamp(((level - 1) / LevelsOfAChest) + 1, 1, FinestChest))}";
        Box.Play("box_idle", loop: true);
        ShowMoney(money);
    }

    public void ShowMoney(int money) => (mSlider.Value, mSlider.Caption) = mShowTargetMoney == MonopolyData.NoTarget
        ? (1, "")
        : ((float)money / mShowTargetMoney, $"{Kit.Amount(money)}/{Kit.Amount(mShowTargetMoney)}");

    public void Bump() => mSliderMoney.Scaled(1.2f).ScaleTo(1, 0.1f);

    public void OpenChest() => Box.Play("box_open").Add(Bursts.Sparkles().Scaled(1.4f));
}
