/*
 * Adds test controls that put currency into slots, fix the dice and force events to end or start.
 * Slot one's tokens go to its pending amount, so they reach the balance only when
 * CommitPendingCurrency runs, and an idle slot ignores them. Renewing ends the stored event before
 * it starts another, since a start replaces the stored type without settling it.
 */
namespace Mendwell.Game.Events;

public sealed class SlotsTestSection() : TestSection("Event slots", order: 10)
{
    public override IEnumerable<Node> Controls(TestLayer panel) =>
    [
        panel.Number("Tokens1", "Add slot 1 tokens", AddSlotOneTokens),
        TestLayer.Button("NextEvent1", "Next in slot 1", () => Renew(ActivityData.Instance)),
        panel.Number("Tokens2", "Add slot 2 tokens", Activity2Data.Instance.AddActivityMonetaryChangeNum),
        TestLayer.Button("NextEvent2", "Next in slot 2", () => Renew(Activity2Data.Instance)),
        panel.Number("Tokens3", "Add pass keys", Activity3Data.Instance.AddActivityMonetaryChangeNum),
        TestLayer.Button("NextEvent3", "Next in slot 3", RenewPass),
        panel.Number("Dice", "Fix the dice at", pips => Activity2Data.Instance.m_nNextDiceNum = pips),
        TestLayer.Button("NextEvent4", "End or start slot 4", ToggleRank),
    ];

    // The wheel is given one token at a time, and none while it can spin.
    private static void AddSlotOneTokens(int amount)
    {
        var slot = ActivityData.Instance;
        if (slot.GetCurActivityType() != ActivityType.KActivityType_Turntable)
        {
            slot.AddActivityMonetaryChangeNum(amount);
        }
        else if (slot.CanSpin() < 0)
        {
            slot.AddActivityMonetaryChangeNum(1);
        }
    }

    private static void Renew(EventSlot slot)
    {
        slot.ActivityEnd();
        // On a new save slot one's index is -1, so the first press only moves it to 0 and starts
        // nothing. The second reaches 1, which ChooseIndex turns into 4, the garden.
        slot.StartNewActivity();
    }

    private static void RenewPass()
    {
        var slot = Activity3Data.Instance;
        slot.ActivityEnd();
        // Set between the two calls, so that the start meets a cool time of 0 whatever the ending
        // left there.
        slot.SetActivityCoolTime(0);
        slot.StartNewActivity();
    }

    private static void ToggleRank()
    {
        var slot = Activity4Data.Instance;
        if (slot.GetCurActivityType() != ActivityType.KActivityType_None)
        {
            slot.ActivityEnd();
            return;
        }

        slot.SetActivityCoolTime(0);
        slot.StartNewActivity();
    }
}
