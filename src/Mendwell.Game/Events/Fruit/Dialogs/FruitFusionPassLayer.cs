namespace Mendwell.Game.Events;

/// <summary>The track of levels and their rewards. It only informs: each level's chest pays on the play screen.</summary>
public sealed class FruitFusionPassLayer : VQLayer
{
    private const int LastLevel = WatermelonActivityData.RewardCount;

    private readonly InfiniteScrollView mItemScroll = new()
    {
        Name = "Levels",
        Size = new Vector2(Kit.BodyWidth, 700),
        ItemWidth = Kit.BodyWidth,
        ItemHeight = FruitFusionPassItem.RowHeight,
        SpaceY = 0,
    };

    private readonly Image mLastRewrdObj = Kit.Piece("card-gold", Kit.BodyWidth + 24, 150).Named("GrandPrize");
    private bool isShowLast = true;

    public bool Init()
    {
        InitLayer();
        var passed = Activity2Data.Instance.GetCurLevel();
        mItemScroll.SetData(
            LastLevel,
            () => new FruitFusionPassItem(),
            (index, row, _) => row.SetData(index + 1, passed, FillOf(index + 1, passed)),
            startIndex: Math.Max(0, passed - 1),
            sortReverse: true);
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.FruitTrackTitle, Tone.Orange, LayerDismiss,
            new Image("fruit/offers#parade"),
            Kit.Label(Texts.FruitTrackDescription, Lettering.Body(28), Kit.BodyWidth, 72),
            Kit.Piece("inset", Kit.BodyWidth, mItemScroll.Height + 8).With(
                mItemScroll,
                mLastRewrdObj.At(Anchor.Bottom, 0, 56).With(
                    new Image("fruit/stall#level").At(-214, 6).With(
                        Kit.Label(Kit.Digits(LastLevel), Lettering.On(Tone.Orange, 36)).At(0, -4)),
                    Kit.Row(30, FruitFusionCfg.GetFruitFusionRewardCfg(LastLevel).Select(reward => new RewardItem(reward, 84)))
                        .At(50, 4),
                    Kit.Piece("button-red", 300, 78).Scaled(0.72f).At(Anchor.Top, 50, 6).With(
                        Kit.Label(Texts.FruitGrandPrize, Lettering.On(Tone.Red, 36), 264, 54).At(0, 5)))));

    // The grand prize floats over the list until its own row comes into view.
    protected override void VQUpdate()
    {
        var isWanted = mItemScroll.MaxOffset - mItemScroll.Offset > mItemScroll.MaxOffset / LastLevel;
        if (isWanted != isShowLast)
        {
            isShowLast = isWanted;
            mLastRewrdObj.KillTweens();
            mLastRewrdObj.ScaleTo(isWanted ? 1 : 0, 0.1f);
        }
    }

    /// <summary>
    /// How full the stem is that leads down to a level. The one that leaves the level in play shows its experience.
    /// </summary>
    private static float FillOf(int level, int passed) => (level - passed) switch
    {
        <= 1 => 1,
        2 => (float)Activity2Data.Instance.GetExp() / FruitFusionCfg.GetFruitFusionExpCfg(passed + 1),
        _ => 0,
    };
}
