namespace Mendwell.Game.Events;

// The buy-one-get-one offer of the merge and garden events.
public sealed partial class ActivityData
{
    private const int LastOfferStep = 5;

    private static readonly OfferClock Offer = new("m_nOneAndOneCurIndex", "m_nOneAndOneTime");
    private static readonly StoredFlag m_nIsBuyOneAndOne = new("m_nIsBuyOneAndOne", anyPositive: true);

    private bool m_bIsBuyOneAndOneFree;

    private bool HasOffer => GetCurActivityType() is ActivityType.KActivityType_Merge or ActivityType.kActivityType_Garden;

    /// <summary>Whether the offer shows. Moves on to its next step when the time has come.</summary>
    public bool CheckOpenOneAndOne() => HasOffer && Offer.Check(LastOfferStep, AddOneAndOneCurIndex);

    public int GetOneAndOneCurIndex() => Offer.Step.Value;

    public void SetOneAndOneCurIndex(int step)
    {
        Offer.Step.Value = step;
        SetIsBuyOneAndOne(false);
    }

    public void AddOneAndOneCurIndex()
    {
        SetOneAndOneCurIndex(GetOneAndOneCurIndex() + 1);
        SetOneAndOneTime();
    }

    /// <summary>When the offer moves on to its next step.</summary>
    public int GetOneAndOneTime() => Offer.NextTime.Value;

    public void SetOneAndOneTime(int seconds) => Offer.NextTime.Value = seconds;

    public void SetOneAndOneTime() => SetOneAndOneTime(BaseSeconds.After(OfferClock.UsualWait));

    /// <summary>Whether the paid pack of this step was bought.</summary>
    public bool GetIsBuyOneAndOne() => m_nIsBuyOneAndOne.Value;

    public void SetIsBuyOneAndOne(bool wasBought) => m_nIsBuyOneAndOne.Value = wasBought;

    /// <summary>Whether the free pack has just been claimed; the home screen clears this.</summary>
    public bool GetIsBuyOneAndOneFree() => m_bIsBuyOneAndOneFree;

    public void SetIsBuyOneAndOneFree(bool wasClaimed) => m_bIsBuyOneAndOneFree = wasClaimed;
}
