using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>What an ended pass left unclaimed, which the home screen has granted already.</summary>
public sealed class ActivityReward2Layer : PrizeScreen
{
    private const float ShortestPause = 0.2f;

    /// <summary>The share of a flight's time after which the next begins.</summary>
    private const float Lead = 0.25f;

    /// <summary>Where the cosmetics fly.</summary>
    private readonly Node m_pBtnNode = Kit.Piece("round-frame").With(Kit.Icon("themes", 88)).At(290, -500);

    /// <summary>False when there is nothing to show.</summary>
    public bool Init(IReadOnlyList<IntVector2>? pRewardList)
    {
        m_pRewardNode.Add(Kit.Label(Texts.UncollectedRewards, Lettering.Light(28), 660, 72).At(0, 276));
        var isShown = ShowPrizes(Texts.TapToClaim, (pRewardList ?? []).OrderBy(reward => reward.Kind));
        m_pLayer.Add(m_pBtnNode).Active = Items.Any(item => IsCosmetic(item.m_nType));
        return isShown;
    }

    protected override IEnumerable<Wait> DoGetGiftAnim()
    {
        var flight = 0f;
        foreach (var item in Items.DistinctBy(item => item.m_nType))
        {
            flight = IsCosmetic(item.m_nType) ? item.ShowFly(m_pBtnNode.WorldPosition) : Fly(item.m_nType);
            yield return Wait.Seconds(Math.Max(ShortestPause, Lead * flight));
        }

        yield return Wait.Seconds((1 - Lead) * flight);
        Close();
    }

    private static bool IsCosmetic(RewardType kind) => kind is KRewardType_GameBg or KRewardType_CardFace or KRewardType_CardBack;
}
