namespace Mendwell.Game.Home;

// The chain's flights. Each moves a pending reward into its balance as it starts.
public sealed partial class HomeLayer
{
    /// <summary>The gold sets off when the stars have flown for this share of their time.</summary>
    private const float StarsHeadStart = 0.4f;
    private const float TokenStagger = 0.2f;

    /// <summary>A flight is under way, and no other may start.</summary>
    private bool m_bShowChangeFly;

    private bool ShowStarsChange()
    {
        if (User.GetStarsChangeNum() <= 0)
        {
            return false;
        }

        var seconds = m_pBtn_Stars.NewShowStarsChangeFly(m_pGoldFlyStart);
        return Await(User.GetGoldChangeNum() > 0 ? seconds * StarsHeadStart : seconds);
    }

    /// <summary>Flies the pending gold from the place at which another screen showed it.</summary>
    public void ShowGoldChange(Vector2 startPos)
    {
        if (!m_bShowChangeFly)
        {
            FlyGold(startPos);
        }
    }

    private bool FlyGold(Vector2 start) => User.GetGoldChangeNum() > 0 && Await(m_pBtn_Gold.ShowGoldChangeFly(start));

    private bool ShowMagicChange() => User.GetMagicChangeNum() > 0 && Await(m_pStartBtn.ShowMagicFly());

    /// <summary>Flies each event's tokens to its button. Those of an event that is over are dropped.</summary>
    private bool CheckFlyRewards()
    {
        var (flights, longest) = (0, 0f);
        foreach (var slot in new CurrencySlot[] { SlotOne, SlotThree, SlotTwo }
            .Where(slot => slot.GetActivityMonetaryChangeNum() > 0))
        {
            if (ButtonOf(slot) is { } button)
            {
                longest = Math.Max(longest, button.Item.ShowFlyAnimation(flights++ * TokenStagger));
            }
            else
            {
                slot.SetActivityMonetaryChangeNum(0);
            }
        }

        return flights > 0 && Await(((flights - 1) * TokenStagger) + longest, ActivityFlyEnd);
    }

    private bool ActivityFlyEnd() => SlotOne.CanSpin() >= 0 && Open(LayerType.KCumulativeTurntableLayer);

    /// <summary>Holds the chain for an animation. Then it goes on, unless <paramref name="openNext"/> opens a screen.</summary>
    private bool Await(float seconds, Func<bool>? openNext = null)
    {
        m_bShowChangeFly = m_bIsLuck = true;
        this.Delay(seconds, () => ItemActionDone(openNext));
        return true;
    }

    private void ItemActionDone(Func<bool>? openNext)
    {
        m_bShowChangeFly = false;
        if (openNext?.Invoke() != true)
        {
            ResumeChain();
        }

        m_pBtn_Help.CheckNew();
    }
}
