/*
 * Shows what a paying tile holds and plays its payout. ShowSlot hides or shows the floating icon
 * to match where the piece is, ShowPlayerStop shrinks it when a move ends here and sends any
 * reward flying, and Restore pops it back once the piece leaves. Each of these calls its base
 * first, which handles the tile's own scale and its halo.
 */
namespace Mendwell.Game.Events;

/// <summary>The view of a tile that pays. Its prize floats above it whenever the piece is elsewhere.</summary>
public sealed class MonopolyRewardSlot : MonopolySlot
{
    private const float PopSeconds = 0.25f;
    private const int LargeMoney = 500;

    private readonly MonopolyNoramlRewardSlotData rewardSlot;
    private readonly Node mRewardIcon = new("Prize");

    public MonopolyRewardSlot(MonopolyNoramlRewardSlotData tile, MonopolyLayer board)
        : base(tile, board)
    {
        rewardSlot = tile;
        Add(mRewardIcon);
        if (tile is not MonopolyStartPosSlotData)
        {
            // Without a Prize the tile pays money, and the amount picks the heap: 499 shows heap 0
            // and 500 shows heap 1.
            var picture = tile.Prize is { } prize
                ? Kit.Picture(RewardIcons.Of(prize), 62)
                : Kit.Picture(BoardArt.Heap(tile.RewardNum < LargeMoney ? 0 : 1), 74);
            mRewardIcon.With(
                picture.At(0, 20).Floating(height: 3, seconds: 2),
                Kit.Label(Kit.Amount(tile.RewardNum), Lettering.Light(25)).At(0, -15));
        }
    }

    public override void ShowSlot(float time, bool hasPlayer)
    {
        base.ShowSlot(time, hasPlayer);
        mRewardIcon.Scaled(hasPlayer ? 0 : 1);
    }

    public override void ShowPlayerStop(MonopolyExcuteReward? reward, bool isLast)
    {
        base.ShowPlayerStop(reward, isLast);
        if (isLast)
        {
            mRewardIcon.ScaleTo(0, PopSeconds);
        }

        if (reward is null)
        {
            return;
        }

        mMainUI.Add(new BombAnimTpl()).DoAnim(WorldPosition);
        if (rewardSlot.Prize is { } prize)
        {
            mMainUI.FlyPrize(prize, RewardStartPos);
            mMainUI.ShowSliderAni();
        }
        else
        {
            UITool.ShowAmount(mMainUI, reward.num, RewardStartPos + new Vector2(0, 70));
            // A payment in mid-move passes null, so only a money reward at the move's end hands on
            // ShowSliderAni.
            mMainUI.FlyMoney(RewardStartPos, isLast ? mMainUI.ShowSliderAni : null);
        }
    }

    public override void Restore()
    {
        base.Restore();
        mRewardIcon.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack);
        Add(Bursts.Sparkles().Scaled(0.6f));
    }
}
