namespace Mendwell.Game.Home;

// Every flight commits before anything moves, starts from a world point, and answers the seconds that its caller should wait.
public sealed partial class HomeBtnItem
{
    private const float GoldSeconds = 1.75f;
    private const float StarSeconds = 1.6f;
    private const float CollectSeconds = 1.8f;
    private const float TokenSeconds = 0.834f;
    private const float WheelSeconds = 1;
    private const float WheelFillDelay = 0.85f;
    private const float CoinInterval = 0.05f;
    private const float IconInterval = 0.15f;
    private const float CoinScatter = 48;
    private const int MostTokens = 3;

    /// <summary>More stars than any prize pays share this many icons, so that a damaged counter cannot flood the hub.</summary>
    private const int MostStars = 20;

    private static readonly Vector2 StarScatter = new(40, 80);

    private static readonly Vector2[] CoinOffsets =
    [
        new(0, 1), new(0.8f, -0.3f), new(-1, -0.4f), new(-0.5f, 0.3f), new(-0.2f, -0.2f),
        new(1, -0.15f), new(-1, -0.3f), new(1, -0.25f), new(0.6f, 0), new(-0.7f, -0.1f),
        new(-1, -0.2f), new(0.7f, -0.3f), new(0.6f, -0.3f), new(0.8f, 0.7f), new(0.4f, 0.3f),
    ];

    /// <summary>The part of the balance that is still on its way, and that the label does not show yet.</summary>
    private int _inTheAir;

    private Node Screen => UITool.ScreenOf(this);

    /// <summary>A shower of coins, which count the label up as they land.</summary>
    public float ShowGoldChangeFly(Vector2 from)
    {
        var amount = Commit();
        PlaySound(Sounds.CoinsBurst);
        foreach (var (index, offset) in CoinOffsets.Index())
        {
            var share = LandedWith(index + 1) - LandedWith(index);
            var bursts = index == 0 || index == CoinOffsets.Length - 1;
            Launch(RewardFlight.Coin, from + (offset * CoinScatter), index * CoinInterval, () => Land(share, bursts));
        }

        UITool.ShowAmount(Screen, amount, from + new Vector2(0, 70));
        return GoldSeconds;

        int LandedWith(int coins) => (int)((long)amount * coins / CoinOffsets.Length);
    }

    /// <summary>One star for all that are pending.</summary>
    public float ShowStarsChangeFly(Vector2 from, bool isRandom = false)
    {
        var amount = Commit();
        Launch(RewardFlight.Star, isRandom ? Scattered(from) : from, 0, () => Land(amount));
        return StarSeconds;
    }

    /// <summary>One star for each that is pending, and at least one; more than <see cref="MostStars"/> share them.</summary>
    public float NewShowStarsChangeFly(Vector2 from)
    {
        var amount = Commit();
        var stars = Math.Clamp(amount, 1, MostStars);
        for (var index = 0; index < stars; index++)
        {
            var share = LandedWith(index + 1) - LandedWith(index);
            Launch(stars == 1 ? RewardFlight.Star : RewardFlight.StarOfMany, Scattered(from), index * IconInterval, () => Land(share));
        }

        return StarSeconds + (stars * IconInterval);

        int LandedWith(int landed) => (int)((long)amount * landed / stars);
    }

    /// <summary>One icon for all the pending wands or tokens.</summary>
    public float ShowCollect(Vector2 from)
    {
        var amount = Commit();
        Launch(RewardFlight.Collect, from, 0, () => Land(amount));
        return CollectSeconds;
    }

    /// <summary>Up to three tokens hop into an event's button from beside it. 0 when none were pending.</summary>
    public float ShowFlyAnimation(float delayTime)
    {
        var slot = PendingRewards.SlotOf(_kind.Currency);
        var garden = slot is null ? null : TimedEvents.Instance.Find(slot.GetCurActivityType()) as IGardenEvent;
        var icon = garden?.PendingFlowerIcon ?? RewardIcons.Of(_kind.Currency);
        var amount = slot is null ? 0 : PendingRewards.Commit(_kind.Currency);
        if (amount <= 0)
        {
            return 0;
        }

        var tokens = Math.Min(amount, MostTokens);
        var inward = new Vector2(WorldPosition.X < 0 ? 1 : -1, 0);
        for (var index = 0; index < tokens; index++)
        {
            var isLast = index == tokens - 1;
            var from = m_pIcon.WorldPosition + (inward * (140 + (50 * index)));
            var delay = delayTime + (index * IconInterval);
            RewardFlight.Token.Launch(Screen, icon, from, LandingPoint, delay, () => ShowFlyBoom(isLast));
        }

        m_pBtn.m_bLock = true;
        m_pBtn.Delay(delayTime, () => PlaySound(Sounds.RewardCollect));
        UITool.ShowAmount(Screen, amount, m_pIcon.WorldPosition + (inward * 190) - new Vector2(0, 70), delayTime);
        if (m_eBtnItemType != HomeBtnItemType.kHomeBtnItemType_Turntable)
        {
            return delayTime + ((tokens - 1) * IconInterval) + TokenSeconds;
        }

        m_pBtn.Delay(delayTime + WheelFillDelay, ShowProgressAction);
        return WheelSeconds;
    }

    private static Vector2 Scattered(Vector2 point) =>
        point + (StarScatter * new Vector2(Run.Current.Random.Range(-1f, 1f), Run.Current.Random.Range(-1f, 1f)));

    private int Commit()
    {
        var amount = PendingRewards.Commit(_kind.Currency);
        _inTheAir += amount;
        UpdateText();
        return amount;
    }

    private Vector2 LandingPoint() => m_pIcon.WorldPosition;

    private void Launch(RewardFlight flight, Vector2 from, float delay, Action landed) =>
        flight.Launch(Screen, RewardIcons.Of(_kind.Currency), from, LandingPoint, delay, landed);

    private void Land(int amount, bool bursts = true)
    {
        _inTheAir -= amount;
        UpdateText();
        m_pBtn.ScaleBtnAction();
        if (bursts)
        {
            Burst();
        }
    }

    private void ShowFlyBoom(bool isLast)
    {
        Land(0, bursts: isLast);
        m_pBtn.m_bLock = !isLast;
        if (_kind.BadgeCount?.Invoke() is { } count)
        {
            UpdateNewNum(isLast ? count : Math.Min(count, m_nNewNum + 1));
        }
        else
        {
            m_pNewNode.Active = Wheel.CanSpin() >= 0;
        }
    }

    private void Burst() => Add(new BombAnimTpl()).DoAnim(LandingPoint());
}
