using static Mendwell.Game.Framework.DataConstant.ThemeLayerItem;

namespace Mendwell.Game.Home;

// What ended events have left behind. It is paid in the step in which its screen opens, so quitting there loses nothing.
public sealed partial class HomeLayer
{
    private const int FreeEndRewards = 3;
    private const int AllEndRewards = 9;

    private bool CheckActivityEnd()
    {
        var isOpen = SlotOne.ActivityEndCAnCollected() && Open(LayerType.KActivityRewardLayer);
        SlotOne.PayLeftovers();
        return isOpen;
    }

    private bool CheckActivity2End()
    {
        if (!SlotTwo.GetShowActivityEndLayer())
        {
            return false;
        }

        SlotTwo.SetShowActivityEndLayer(false);
        var isBingo = SlotTwo.GetEndActivityType() == ActivityType.KActivityType_Bingo;
        var isOpen = Open(isBingo ? LayerType.KBingoEndLayer : LayerType.KFruitFusionEndLayer);
        SlotTwo.PayEndGold();
        return isOpen;
    }

    private bool CheckActivity3End()
    {
        if (!SlotThree.GetShowActivityEndLayer() || EndedPass() is not { } pass)
        {
            return false;
        }

        var left = Enumerable.Range(1, AllEndRewards).Select(SlotThree.GetEndRewardsList).ToList();
        if (!pass.IsBought && !SlotThree.m_bDidshowLastBuyLayer && left.Skip(FreeEndRewards).Any(reward => reward.y != 0))
        {
            // The chain comes back here after this last chance to buy the pass.
            SlotThree.m_bDidshowLastBuyLayer = true;
            if (Open(LayerType.KStoryPassLastBuyLayer))
            {
                return true;
            }
        }

        var granted = left.Take(pass.IsBought ? AllEndRewards : FreeEndRewards)
            .Where(reward => reward.y > 0)
            .GroupBy(reward => reward.Kind, (kind, rewards) => new IntVector2(kind, rewards.Sum(reward => reward.y)))
            .ToList();
        granted.ForEach(PendingRewards.Grant);
        SlotThree.SetShowActivityEndLayer(false);
        return granted.Count > 0 && Open(LayerType.KActivityReward2Layer, list: granted);
    }

    private bool CheckActivity4End()
    {
        if (!SlotFour.GetShowActivityEndLayer())
        {
            return false;
        }

        SlotFour.SetShowActivityEndLayer(false);
        return Open(LayerType.kRankOverLayer);
    }

    // An end shows while the player looks on. A season's cannot wait for the chain's next run anyway: a win before that would
    // begin a new season, which forgets that the pass was bought and which league was reached. A chain that is under way
    // comes to it by itself.
    private void ShowEndedEvent()
    {
        if (!m_bIsLuck && !IsUnderScreen)
        {
            ResumeChain();
        }
    }

    private static IPassEvent? EndedPass() => TimedEvents.Instance.Find(SlotThree.GetEndActivityType()) as IPassEvent;

    /// <summary>After a seasonal pass, shows a table laid with those of its cosmetics that the player has won.</summary>
    private bool ShowPassPrizes()
    {
        if (!SlotThree.DidShowActivityPreview() || EndedPass()?.ThemeOf(SlotThree.GetEndActivityType()) is not { } theme)
        {
            return false;
        }

        int Owned(ThemeLayerItem category) => User.CheckThemeItemBuy(category, theme) ? theme : 0;

        var (table, face, back) = (Owned(kThemeLayerItem_GameBg), Owned(kThemeLayerItem_CardFace), Owned(kThemeLayerItem_CardBg));
        return table + face + back > 0 && Open(LayerType.KPreviewLayer, table, face, back);
    }
}
