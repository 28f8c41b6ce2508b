namespace Mendwell.Game.Shops;

// The random purchase. It is booked whole at the tap; the show that follows only reveals it.
public sealed partial class ThemeLayer
{
    private const int NoIndex = -1;
    private const float ScrollSeconds = 0.25f;
    private const float KeyDelay = 0.5f;
    private const float PurchaseSeconds = 3.2f;

    /// <summary>The place in the list of the entry that is bought and not yet revealed.</summary>
    private int m_nUnLockIndex = NoIndex;

    private void BuyItemAction()
    {
        List<int> candidates = [];
        User.AddThemeIdOfType([], _kind.Category, (_, id) => candidates.Add(id));
        if (candidates.Count == 0)
        {
            ShowTips(Texts.AllUnlocked);
        }
        else if (!m_bLock && User.GetGoldNum() < _kind.Price)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KEarnMoreGoldLayer);
        }
        else if (!m_bLock)
        {
            var id = candidates[Run.Current.Random.Next(candidates.Count)];
            Buy(id);
            Reveal(_ids[_kind].IndexOf(id));
        }
    }

    private void Buy(int id)
    {
        var price = _kind.Price;
        User.AddGold(-price);
        User.AddThemeLayerBuyItem(_kind.Category, id);
        User.AddNewThemeItme(_kind.Category, id);
        VQFirebaseHelper.Instance.LogEvent_1Parameter($"Gold_Theme{_kind.Name}", price);
        m_pBtn_Gold.RefreshUi();
        PlaySound(Sounds.CoinsCount);
    }

    // The shop unlocks on time, whether or not there is an entry to fly the key to.
    private void Reveal(int index)
    {
        var list = _lists[_kind];
        (m_bLock, m_nUnLockIndex) = (true, index);
        list.LockVertical();
        list.JumpToIndexOnTop(index, ScrollSeconds, Ease.Linear);
        this.Delay(KeyDelay, () => FlyKeyTo(list.GetElementOfIndex(index) as ThemeItem));
        this.Delay(PurchaseSeconds, () =>
        {
            (m_bLock, m_nUnLockIndex) = (false, NoIndex);
            list.UnLockVertical();
            RefreshUi();
        });
    }

    private void FlyKeyTo(ThemeItem? item)
    {
        if (item is null)
        {
            return;
        }

        PlaySound(Sounds.RewardFly);
        m_pGoldCardNode.Add(Bursts.Sparkles());
        RewardFlight.Key.Launch(this, "look/icons#key", m_pGoldCardNode.WorldPosition, () => item.LockPosition, landed: () =>
        {
            RefreshUi();
            item.ShowUnLockAction();
        });
    }
}
