namespace Mendwell.Game.Events;

// The money bar's catching up with the model, and whatever flies.
public sealed partial class MonopolyLayer
{
    private const int FlightCount = 8;
    private const float FlightInterval = 0.1f;
    private const float FlightScatter = 100;
    private const float CountSeconds = 0.6f;
    private const float ChestSeconds = 1;

    private static readonly RewardFlight TokenFlight = new(84, 0.4f, 0.7f, Vector2.Zero) { EndSize = 64, MidBend = Vector2.Zero };

    /// <summary>Where the dice that were bought appear.</summary>
    private static readonly Vector2 mBuyDiceTrans = new(0, 100);

    private int mShowMoney;
    private int mShowLevel;

    private bool IsCaughtUp => mShowMoney == Slot.GetCurMonoPolyMoney() && mShowLevel == Slot.GetCurLevel();

    /// <summary>Shows the arrival of dice that the shop has added.</summary>
    public void FlyBoughtDice() => FlyDice(mBuyDiceTrans);

    /// <summary>Ends a move: brings the bar up to date, hands over the completed levels, and releases the board.</summary>
    internal void ShowSliderAni()
    {
        if (IsCaughtUp)
        {
            UnLock();
        }
        else
        {
            StartCoroutine(CatchUp());
        }
    }

    /// <summary>Notes fly from a world point to the bar. The first to land calls back.</summary>
    internal void FlyMoney(Vector2 from, Action? callback) => Swarm(BoardArt.Money, from, _bar.mSliderMoney, index =>
    {
        PlaySound(BoardSounds.MoneyFly);
        _bar.Bump();
        (index == 0 ? callback : null)?.Invoke();
    });

    /// <summary>Dice fly from a world point to the button. The last to land calls back.</summary>
    internal void FlyDice(Vector2 from, Action? callback = null)
    {
        this.Delay(TokenFlight.Linger, () => PlaySound(BoardSounds.DiceFly));
        Swarm(BoardArt.Die, from, mDiceBtn, index =>
        {
            mDiceBtn.ScaleBtnAction();
            if (index == FlightCount - 1)
            {
                RefreshDiceText();
                callback?.Invoke();
            }
        });
    }

    /// <summary>Flies a tile's gold, wand or star, which is pending, into its counter.</summary>
    internal void FlyPrize(IntVector2 prize, Vector2 from)
    {
        // What a level of the same move has earned belongs to that level's screen.
        var others = new IntVector2(prize.Kind, Math.Max(PendingRewards.Of(prize.Kind) - prize.y, 0));
        m_bLock = true;
        this.Delay(_counters.FlyAllBut(others, prize.Kind, from), () => m_bLock = m_bIsDismiss);
    }

    private void RefreshMoney()
    {
        (mShowMoney, mShowLevel) = (Slot.GetCurMonoPolyMoney(), Slot.GetCurLevel());
        _bar.Show(mShowLevel, mShowMoney);
    }

    private void OpenBubble()
    {
        if (mSelfData.GetPassReward(mShowLevel + 1) is { Count: > 0 } rewards)
        {
            mBubbleContent.RefreshItem(rewards, offSetX: rewards.Count > 1 ? -30 : 0);
            mBubbleContent.Show();
        }
    }

    private IEnumerable<Wait> CatchUp()
    {
        List<IntVector2> earned = [];
        while (mShowLevel < Slot.GetCurLevel())
        {
            yield return CountTo(mSelfData.GetNextTargetNum(mShowLevel));
            PlaySound(BoardSounds.Chest);
            _bar.OpenChest();
            yield return Wait.Seconds(ChestSeconds);
            _bar.Show(++mShowLevel, mShowMoney = 0);
            earned.AddRange(mSelfData.GetPassReward(mShowLevel));
        }

        if (mShowMoney != Slot.GetCurMonoPolyMoney())
        {
            yield return CountTo(Slot.GetCurMonoPolyMoney());
        }

        if (earned.Count > 0)
        {
            LayerManagement.Instance.ShowLayer(
                LayerType.KMonopolyGetAllRewardLayer,
                list: [.. earned.GroupBy(
                    reward => reward.Kind, (kind, rewards) => new IntVector2(kind, rewards.Sum(each => each.y)))]);
        }

        // After the last level the board stays busy, until the rewards screen closes it.
        if (earned.Count == 0 || !mSelfData.IsPassComplete)
        {
            yield return Wait.Seconds(0.1f);
            UnLock();
        }
    }

    private Wait CountTo(int money) => Wait.For(this
        .TweenNumber(mShowMoney, money, CountSeconds, shown => _bar.ShowMoney(mShowMoney = (int)shown))
        .SetEase(Ease.Linear));

    private void Swarm(string icon, Vector2 from, Node target, Action<int> landed)
    {
        var random = Run.Current.Random;
        List<Vector2> directions = [];
        VqUtilityClass.Instance.GenerateRandomDirsDownHalf(directions, FlightCount);
        foreach (var (index, direction) in directions.Index())
        {
            var flight = TokenFlight with { Bend = new Vector2(random.Range(-150, 120), random.Range(-200, 200)) };
            var start = from + (direction * FlightScatter);
            flight.Launch(this, icon, start, () => target.WorldPosition, index * FlightInterval, () =>
            {
                Add(new BombAnimTpl()).DoAnim(target.WorldPosition);
                landed(index);
            });
        }
    }
}
