using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

// Currency bought with gold or videos, and the gift bags.
public sealed partial class Activity2Data
{
    public const int DiceForGold = 5;

    private const int PurchasesADay = 5;
    private const int FirstDicePrice = 500;
    private const int FirstEnergyPrice = 1000;
    private const int LastGiftBag = 5;
    private const int LastBingoGiftBag = 3;

    private static readonly StoredInt GoldPurchases = StoredInt.Count("m_nBuyGoldNumEveryDay2");
    private static readonly StoredInt VideoPurchases = StoredInt.Count("m_nBuyVideoNumEveryDay2");
    private static readonly OfferClock GiftBags = new("m_nGiftBagCurIndex2", "m_nGiftBagTime2");

    public int GetBuyGoldNumEveryDay() => GoldPurchases.Value;

    public void SetBuyGoldNumEveryDay(int purchases) => GoldPurchases.Value = purchases;

    public int GetBuyVideoNumEveryDay() => VideoPurchases.Value;

    public void SetBuyVideoNumEveryDay(int purchases) => VideoPurchases.Value = purchases;

    /// <summary>Counts one purchase of today, paid with gold or else with a video.</summary>
    public void AddBuyNumEveryDay(bool isGold) => (isGold ? GoldPurchases : VideoPurchases).Add(1);

    public int GetDicePrice() => DoubledForEachPurchase(FirstDicePrice);

    /// <summary>The price of the next energy in gold; 0 unless the last check found the fruit merge.</summary>
    public int GetBuyGoldNum() => m_eCurActivityType == KActivityType_FruitFusion ? DoubledForEachPurchase(FirstEnergyPrice) : 0;

    /// <summary>Buys five dice. False, changing nothing, when the gold or today's purchases have run out.</summary>
    public bool GoldGetDice()
    {
        if (!CanGoldGetDice() || UserData.Instance.GetGoldNum() < GetDicePrice())
        {
            return false;
        }

        UserData.Instance.AddGold(-GetDicePrice());
        AddBuyNumEveryDay(isGold: true);
        AddActivityMonetaryNum(DiceForGold);
        return true;
    }

    public bool CanGoldGetDice() => GetBuyGoldNumEveryDay() < PurchasesADay;

    public bool CanVideoGetDice() => GetBuyVideoNumEveryDay() < PurchasesADay;

    public int GetGiftBagCurIndex() => GiftBags.Step.Value;

    public void SetGiftBagCurIndex(int index) => GiftBags.Step.Value = index;

    /// <summary>When the next gift bag opens.</summary>
    public int GetGiftBagTime() => GiftBags.NextTime.Value;

    public void SetGiftBagTime(int seconds) => GiftBags.NextTime.Value = seconds;

    public void SetGiftBagTime() => SetGiftBagTime(GetCurActivityType() switch
    {
        KActivityType_Monoply or KActivityType_FruitFusion => BaseSeconds.After(OfferClock.UsualWait),
        KActivityType_Bingo => BaseSeconds.Midnight(daysAhead: 1),
        _ => BaseSeconds.Now,
    });

    /// <summary>Moves on to the next gift bag.</summary>
    public void AddGiftBagOneCurIndex()
    {
        GiftBags.Step.Add(1);
        SetGiftBagTime();
    }

    public bool CheckCanShowMonopolyGiftBag() => CanShowGiftBag(KActivityType_Monoply, LastGiftBag);

    public bool CanShowBingoGift() => CanShowGiftBag(KActivityType_Bingo, LastBingoGiftBag);

    /// <summary>Also ends a fruit merge whose last level has been cleared.</summary>
    public bool CheckCanShowFruitFusionGiftBag()
    {
        if (CheckCurActivityType() == KActivityType_FruitFusion && GetCustomsClearance())
        {
            ActivityEnd();
            return false;
        }

        return CanShowGiftBag(KActivityType_FruitFusion, LastGiftBag);
    }

    private bool CanShowGiftBag(ActivityType type, int lastBag) =>
        CheckCurActivityType() == type && GiftBags.Check(lastBag, AddGiftBagOneCurIndex);

    private int DoubledForEachPurchase(int firstPrice) => int.CreateSaturating(Math.ScaleB(firstPrice, GetBuyGoldNumEveryDay()));

    private void RenewOffers()
    {
        SetGiftBagCurIndex(0);
        SetGiftBagTime(0);
        SetCanAdNum(VideosADay);
    }
}
