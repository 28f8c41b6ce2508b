/*
 * Settles what happens when the piece reaches a card tile. The base class's Move calls Stop or
 * PassBy; Stop draws in RandomEvent, notes in hadBack whether the card was Back, and has
 * HandleEvent carry it out. The event tiles share the steered first card through
 * board.NeedEnterEvent, whereas hadBack belongs to one tile.
 */
using static Mendwell.Game.Events.MonoPolyEventType;

namespace Mendwell.Game.Events;

/// <summary>Draws a card: money, dice, or the way back.</summary>
public sealed class MonopolyEventSlotData(int index, MonopolyData board) : MonopolyBaseSlotData(index, MonopolySlotType.Event)
{
    private static readonly int[] moneyRewardArr = [800, 1000, 2000];

    /// <summary>This tile sent the piece back, and will not do so twice running.</summary>
    private bool hadBack;

    protected override MonopolyExcuteReward Stop()
    {
        var card = RandomEvent();
        hadBack = card == Back;
        return new(SlotType, HandleEvent(card), card);
    }

    protected override MonopolyExcuteReward? PassBy()
    {
        // Say a 2 leads from tile 1 to the card on tile 3, and Back returns the piece. If a 4 then
        // carries it past, tile 3 may deal Back again.
        hadBack = false;
        return null;
    }

    private MonoPolyEventType RandomEvent()
    {
        if (board.IsFirstGame && board.NeedEnterEvent && Slot.GetLaps() == 0)
        {
            // Cleared on use, so one card is steered; GetGuideStep reads it too, and then no
            // longer makes for event tiles.
            board.NeedEnterEvent = false;
            return GetMonoPolyMoney;
        }

        return Run.Current.Random.Pick<MonoPolyEventType>(
            hadBack ? [GetMonoPolyMoney, GetDice] : [GetMonoPolyMoney, GetDice, Back]);
    }

    private int HandleEvent(MonoPolyEventType card)
    {
        switch (card)
        {
            case GetMonoPolyMoney:
                var money = Run.Current.Random.Pick(moneyRewardArr);
                board.GetMonoPolyMoney(money);
                return money;
            case GetDice:
                Slot.AddReward(Activity2Data.DiceRewardId, Activity2Data.MonoPolyGameEventGetDice);
                return Activity2Data.MonoPolyGameEventGetDice;
            default:
                board.TimeBack();
                // Read after TimeBack, so this is the tile that the piece went back to.
                return board.CurSlot.Index;
        }
    }
}
