/*
 * Draws one level of the reward list and explains its state in a bubble. SetData sets the whole
 * row from the level and the player's own level, ShowBubble answers a tap on the rewards, and
 * ResetBubble closes the bubble for a press elsewhere or for new data.
 */
namespace Mendwell.Game.Events;

/// <summary>A level's row: reached, next or locked. A tap on its rewards says how it stands.</summary>
public sealed class MonopolyPassItem : Node
{
    public static readonly Vector2 RowSize = new(550, 128);

    private const float BubbleSeconds = 3;

    private readonly Image _rope = new("boardgame/offers#rope");
    private readonly Image LevelImg = new("boardgame/offers#level-ahead");
    private readonly TextEx mLevelText = Kit.Label("", Lettering.Light(32), 60, 48);
    private readonly Image _card = Kit.Piece("card", 430, 118);
    private readonly RewardItem[] _rewards = [Reward(-150), Reward(20)];
    private readonly Image mGetTips = Kit.Icon("check", 68);
    private readonly Image mLock = Kit.Icon("lock", 60);
    private readonly Image mBubble = Kit.Piece("bubble", 430, 118).Scaled(0);
    private readonly TextEx mBubbleText = Kit.Label("", Lettering.Body(26), 380, 84);

    public MonopolyPassItem() => this.Sized(RowSize.X, RowSize.Y).With(
        _rope.At(-220, 0),
        LevelImg.At(-220, 0).With(mLevelText.At(0, 1)),
        Kit.Pressable(_card.With(_rewards).With(mGetTips.At(164, 5), mLock.At(164, 5)), ShowBubble)
            .Named("Rewards").At(56, 0),
        mBubble.At(56, 0).With(mBubbleText.At(0, 4)));

    public void SetData(MonopolyPassData pass, int playerLevel)
    {
        // For a player at level 5, level 5 shows the check, level 6 the gold card with neither
        // check nor lock, and level 7 the lock. The bubble has only two texts, so the next level
        // also says that it is locked.
        var (levelEnough, isNext) = (pass.m_nLevle <= playerLevel, pass.m_nLevle == playerLevel + 1);
        foreach (var (index, item) in _rewards.Index())
        {
            // A level with fewer rewards than the row has places gives the default value to the
            // rest, so Init also runs for those and nothing from earlier data is kept.
            item.Init(pass.Rewards.ElementAtOrDefault(index));
        }

        (mGetTips.Active, mLock.Active, mLevelText.Text) = (levelEnough, !levelEnough && !isNext, Kit.Digits(pass.m_nLevle));
        mBubbleText.Phrase = levelEnough ? Texts.BoardRewardCollected : Texts.BoardRewardLocked;
        LevelImg.Show(levelEnough ? "boardgame/offers#level-reached" : "boardgame/offers#level-ahead");
        _card.Show(isNext ? "look/kit#card-gold" : "look/kit#card");
        // The row can be given another level's data, and a bubble left open would speak for the
        // old one.
        ResetBubble();
    }

    protected override void Update()
    {
        // Only a press outside the row closes the bubble here; one on the rewards is left to
        // ShowBubble, which starts it afresh.
        if (Run.Current.Input is { WasPressed: true } input && !WorldBounds.Contains(input.Position))
        {
            ResetBubble();
        }
    }

    // The amount stands beside its icon, where a long list is easier to read down.
    private static RewardItem Reward(float x) => new RewardItem(size: 74).At(x, 5)
        .Set(item => item.m_pText_Num.Pivoted(Anchor.Left).At(44, 0).BaseStyle = Lettering.Strong(38));

    private void ResetBubble()
    {
        // The tweens go first, or a running one would scale the bubble up again after it is set to
        // 0.
        mBubble.KillTweens();
        mBubble.Scaled(0);
    }

    private void ShowBubble()
    {
        ResetBubble();
        // The bubble overshoots to 1.08, dips to 0.94 and settles at 1, then shrinks away unaided
        // about 3.8 s after the tap.
        mBubble.Sequence()
            .Append(mBubble.ScaleTo(1.08f, 0.288f).SetEase(Ease.InSine))
            .Append(mBubble.ScaleTo(0.94f, 0.08f))
            .Append(mBubble.ScaleTo(1, 0.08f))
            .AppendInterval(BubbleSeconds)
            .Append(mBubble.ScaleTo(0, 0.32f).SetEase(Ease.InBack));
    }
}
