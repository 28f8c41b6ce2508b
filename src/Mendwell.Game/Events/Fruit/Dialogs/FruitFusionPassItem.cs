namespace Mendwell.Game.Events;

/// <summary>One level of the track.</summary>
public sealed class FruitFusionPassItem : Node
{
    public const float RowHeight = 140;

    private const float BadgeX = -214;

    private readonly Image mExpSlider = new("fruit/offers#stem-full") { FillsUpward = true, Rotation = 180 };
    private readonly Image LevelImg = new("fruit/offers#badge-blue");
    private readonly TextEx mLevelText = Kit.Label("", Lettering.Light(32));
    private readonly Image mLight = Kit.Piece("card-gold", 416, 126);
    private readonly Image mLock = Kit.Icon("lock", 52);
    private readonly Image mGetTips = Kit.Icon("check", 60);
    private readonly Node mRewardContent = new("Prizes");

    public FruitFusionPassItem() => this.Sized(Kit.BodyWidth, RowHeight).With(
        new Image("fruit/offers#stem").At(BadgeX, RowHeight / 2).With(mExpSlider),
        LevelImg.At(BadgeX, 0).With(mLevelText),
        Kit.Piece("card", 416, 126).At(50, 0).With(mLight, mRewardContent.At(-26, 12), mLock.At(164, 4), mGetTips.At(164, 4)));

    public void SetData(int level, int playerLevel, float expFill)
    {
        var levelEnough = playerLevel >= level;
        (mGetTips.Active, mLock.Active, mLight.Active) = (levelEnough, !levelEnough, level == playerLevel + 1);
        (mExpSlider.FillAmount, mLevelText.Text) = (expFill, Kit.Digits(level));
        LevelImg.Show(levelEnough ? "fruit/offers#badge-green" : "fruit/offers#badge-blue");
        mRewardContent.DestroyChildren();
        mRewardContent.Add(Kit.Row(FruitFusionCfg.GetFruitFusionRewardCfg(level).Select(reward => new RewardItem(reward, 76))));
    }
}
