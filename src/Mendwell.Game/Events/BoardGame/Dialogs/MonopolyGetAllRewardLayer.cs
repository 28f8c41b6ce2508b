using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>The gold, wands and stars of the board game's levels or of a bingo card. They are pending before it opens.</summary>
public sealed class MonopolyGetAllRewardLayer : PrizeScreen
{
    private const string OpeningSound = "Assets/AbResources/Sound/gameSuccessWow.mp3";

    /// <summary>The next kind leaves this long before the last one has landed.</summary>
    private const float Overlap = 0.8f;

    private static readonly RewardType[] Kinds = [KRewardType_Gold, KRewardType_Magic, KRewardType_Star];

    /// <summary>
    /// Shows a list of rewards, in which a later entry replaces an earlier one of its kind. False if it is empty.
    /// </summary>
    public bool Init(IReadOnlyList<IntVector2> rewards) =>
        rewards.Count > 0 && InitUi(kind => rewards.LastOrDefault(reward => reward.Kind == kind).y);

    /// <summary>Shows all that is pending.</summary>
    public bool InitOfChange() => InitUi(PendingRewards.Of);

    protected override IEnumerable<Wait> DoGetGiftAnim()
    {
        foreach (var kind in Kinds.Where(kind => ItemOf(kind) is not null))
        {
            yield return Wait.Seconds(Fly(kind) - Overlap);
        }

        yield return Wait.Seconds(Overlap);
        if (Activity2Data.Instance.GetMonopolyData().IsPassComplete)
        {
            MonopolyLayer.Current?.ActivityEndLayerDismiss();
        }

        Close();
    }

    private bool InitUi(Func<RewardType, int> amountOf)
    {
        PlaySound(OpeningSound);
        ShowPrizes(Texts.Congratulations, Kinds.Select(kind => new IntVector2(kind, amountOf(kind))));
        return true;
    }
}
