/*
 * Shows a granted list of rewards and flies them in a fixed order with overlapping flights. Init
 * reduces the list to the kinds in FlyingOrder, adds the pass items if the list has a pass, and
 * opens the screen through ShowPrizes. A tap makes the base class run DoGetGiftAnim, which ends in
 * FlyEnd with closing and a message.
 */
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Home;

/// <summary>A granted list of rewards, which fly one kind after another.</summary>
public sealed class PurchaseSuccess2Layer : PrizeScreen
{
    private const float DatedPassMultiplier = 1.5f;
    private const float ShortestPause = 0.2f;

    /// <summary>The share of a flight's time after which the next begins.</summary>
    private const float Lead = 0.25f;

    private static readonly RewardType[] FlyingOrder =
        [KRewardType_Gold, KRewardType_Magic, KRewardType_Star, KRewardType_Activity2];

    private static readonly Dictionary<ActivityType, RewardType> PassBonuses = new()
    {
        [ActivityType.KActivityType_PassSummerDay] = KRewardType_StoryPassDouble,
        [ActivityType.KActivityType_PassHalloween] = KRewardType_StoryPassHalloween,
    };

    private bool IsPass => ItemOf(KRewardType_StoryPassRemoveAd) is not null;

    public bool Init(IReadOnlyList<IntVector2> pRewardList)
    {
        // Keeps the first entry of each flying kind; the pass is not among them and is added
        // below.
        List<IntVector2> prizes = [.. pRewardList.Where(each => FlyingOrder.Contains(each.Kind)).DistinctBy(each => each.Kind)];
        if (pRewardList.Any(each => each.Kind == KRewardType_StoryPassRemoveAd))
        {
            var hasBonus = PassBonuses.TryGetValue(Activity3Data.Instance.GetCurActivityType(), out var bonus);
            Activity3Data.Instance.SetRewardMultiplier(hasBonus ? DatedPassMultiplier : 1);
            // Without a matching activity the bonus has amount 0, which ShowPrizes filters out.
            prizes.AddRange(new IntVector2(KRewardType_StoryPassRemoveAd, 1), new IntVector2(bonus, hasBonus ? 1 : 0));
        }

        return ShowPrizes(Texts.Rewards, prizes);
    }

    protected override IEnumerable<Wait> DoGetGiftAnim()
    {
        var lastFlight = 0f;
        foreach (var kind in FlyingOrder)
        {
            lastFlight = ItemOf(kind) is null ? lastFlight : Fly(kind);
            // After a flight of 2 seconds the next starts 0.5 seconds later; a kind that is absent
            // still takes a pause.
            yield return Wait.Seconds(Math.Max(ShortestPause, Lead * lastFlight));
        }

        // Waits for the remaining share of the last flight, 1.5 of those 2 seconds, before
        // closing.
        yield return Wait.Seconds((1 - Lead) * lastFlight);
        FlyEnd();
    }

    private void FlyEnd()
    {
        Close();
        VqNotification.Instance.Notify(
            IsPass ? MessageType.kMessageType_BuyStoryPassSuccess : MessageType.kMessageType_PurChaseActivtity2);
    }
}
