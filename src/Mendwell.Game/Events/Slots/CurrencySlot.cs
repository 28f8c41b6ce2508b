namespace Mendwell.Game.Events;

/// <summary>A slot whose events are played with a currency that card rounds pay, and that has a daily reset.</summary>
public abstract class CurrencySlot(string keySuffix, int winsToOpen, MessageType endMessage, int firstIndex = 0)
    : EventSlot(keySuffix, winsToOpen, endMessage, firstIndex)
{
    private readonly StoredInt _currency = StoredInt.Count("ActivityMonetaryNum" + keySuffix, 3);
    private readonly StoredInt _pending = new("ActivityMonetaryChangeNum" + keySuffix);

    public int GetActivityMonetaryNum() => _currency.Value;

    public void SetActivityMonetaryNum(int amount) => _currency.Value = amount;

    /// <summary>A negative amount spends, down to 0 at most.</summary>
    public void AddActivityMonetaryNum(int amount) => _currency.Add(amount);

    /// <summary>What the player has to play with: the balance, or the garden's stored flowers.</summary>
    public int GetSpendable() => Model is IGardenEvent garden ? garden.StoreCount : GetActivityMonetaryNum();

    /// <summary>Currency that is won but not yet shown. The start of another event drops it.</summary>
    public int GetActivityMonetaryChangeNum() => _pending.Value;

    public void SetActivityMonetaryChangeNum(int amount) => _pending.Value = amount;

    /// <summary>Does nothing while the slot is idle.</summary>
    public void AddActivityMonetaryChangeNum(int amount)
    {
        if (GetCurActivityType() != ActivityType.KActivityType_None)
        {
            _pending.Add(amount);
        }
    }

    /// <summary>
    /// Moves the pending currency to the balance and answers how much it was. The garden's goes to its storage.
    /// </summary>
    public int CommitPendingCurrency()
    {
        var amount = GetActivityMonetaryChangeNum();
        SetActivityMonetaryChangeNum(0);
        if (GetCurActivityType() == ActivityType.kActivityType_Garden)
        {
            (Model as IGardenEvent)?.StoreFlowers(amount);
        }
        else
        {
            AddActivityMonetaryNum(amount);
        }

        return amount;
    }

    /// <summary>What a won round pays while <paramref name="running"/> is on. Some events draw lots for it.</summary>
    public abstract int CurrencyForWin(ActivityType running, bool is3Card);

    /// <summary>The slot's share of the daily reset.</summary>
    public virtual void CheckEveryDayTime() => Model?.ResetDay();

    protected override void Started(ActivityType type) => SetActivityMonetaryChangeNum(0);

    /// <summary>Currency won while the event ran counts towards what it leaves, as if its flight had landed.</summary>
    protected override void Collect() => CommitPendingCurrency();
}
