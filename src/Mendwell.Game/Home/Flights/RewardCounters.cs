using static Mendwell.Game.Framework.DataConstant.HomeBtnItemType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Home;

/// <summary>The row of counters along the top of a screen that hands out rewards. Each appears when it is needed.</summary>
public sealed class RewardCounters : Node
{
    private const float Pitch = 240;
    private const int FitAtFullSize = 3;
    private const float StaySeconds = 0.5f;
    private const float PopSeconds = 0.2f;

    private static readonly Dictionary<RewardType, HomeBtnItemType> Types = new()
    {
        [KRewardType_Gold] = kHomeBtnItemType_Gold,
        [KRewardType_Star] = kHomeBtnItemType_Star,
        [KRewardType_Magic] = kHomeBtnItemType_Magic,
        [KRewardType_Activity1] = kHomeBtnItemType_ActivtityNum,
        [KRewardType_Activity2] = kHomeBtnItemType_Activtity2Num,
    };

    private readonly Dictionary<RewardType, HomeBtnItem> _counters = [];
    private readonly HashSet<RewardType> _staying = [];

    public RewardCounters() => Y = (Stage.Height / 2) - 60 - Kit.NotchDrop;

    /// <summary>Puts the counter of a kind on view for good. Null for a kind that has none.</summary>
    public HomeBtnItem? Show(RewardType kind)
    {
        _staying.Add(kind);
        return Reveal(kind);
    }

    /// <summary>Commits what is pending of a kind and flies it in from a world point. Answers the seconds to wait.</summary>
    public float Fly(RewardType kind, Vector2 from)
    {
        if (Reveal(kind) is not { } counter)
        {
            return 0;
        }

        var seconds = kind switch
        {
            KRewardType_Gold => counter.ShowGoldChangeFly(from),
            KRewardType_Star => counter.ShowStarsChangeFly(from),
            _ => counter.ShowCollect(from),
        };
        if (!_staying.Contains(kind))
        {
            counter.ScaleTo(0, PopSeconds).SetDelay(seconds + StaySeconds).OnComplete(() => Remove(kind));
        }

        return seconds;
    }

    /// <summary>As <see cref="Fly"/>, but leaves a share pending that a later screen is to hand over.</summary>
    public float FlyAllBut(IntVector2 share, RewardType kind, Vector2 from)
    {
        PendingRewards.Add(new IntVector2(share.Kind, -share.y));
        var seconds = Fly(kind, from);
        PendingRewards.Add(share);
        return seconds;
    }

    private HomeBtnItem? Reveal(RewardType kind)
    {
        if (!Types.TryGetValue(kind, out var type))
        {
            return null;
        }

        if (!_counters.TryGetValue(kind, out var counter))
        {
            var place = Enumerable.Range(0, Types.Count).First(each => _counters.Values.All(other => other.X != XOf(each)));
            _counters[kind] = counter = Add(new HomeBtnItem(type).At(XOf(place), 0).Scaled(0));
            FitRow(place + 1);
        }

        counter.KillTweens();
        counter.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack);
        return counter;
    }

    private static float XOf(int place) => (place + 0.5f) * Pitch;

    // The row grows from its left end, and shrinks once it would run off the screen.
    private void FitRow(int places)
    {
        X = -FitAtFullSize * Pitch / 2;
        Scale = new Vector2(Math.Min(Scale.X, (float)FitAtFullSize / places));
    }

    private void Remove(RewardType kind)
    {
        _counters.Remove(kind, out var counter);
        counter?.Destroy();
    }
}
