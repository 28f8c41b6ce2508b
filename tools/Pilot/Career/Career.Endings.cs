using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Piloting;

// How each event ended: where the player was when its last second passed, and what it left to be paid.
public sealed partial class Career
{
    private static readonly MessageType[] EndMessages =
        [kMessageType_ActivtityEnd, kMessageType_Activtity2End, kMessageType_Activtity3End, kMessageType_Activtity4End];

    /// <summary>Each slot's stored event as last seen, and where the player was when its time ran out.</summary>
    private readonly (ActivityType Type, int EndTime, EndedWhere? Expired)[] _watched = new (ActivityType, int, EndedWhere?)[4];

    /// <summary>Where the player is now, for an event whose time runs out at this moment.</summary>
    private EndedWhere _where = EndedWhere.Away;

    private Run? _heard;

    /// <summary>
    /// Whether an event's time has run out, or is about to: a countdown on the home screen ends its event as it shows its
    /// last second.
    /// </summary>
    private static bool HasRunOut(int endTime) => endTime - BaseSeconds.Now <= 1;

    /// <summary>
    /// Looks at every slot after each step of the game, reading stored values only, so as to wake no event's model. A new
    /// launch is heard from its first step, before its start-up screen looks at any slot and before any home screen, which
    /// pays what an ended event leaves as soon as it hears of the end.
    /// </summary>
    private void WatchEndings()
    {
        if (game.Run != _heard)
        {
            _heard = game.Run;
            VqNotification.Instance.OnNotify += HearEnd;
        }

        for (var index = 0; index < _watched.Length; index++)
        {
            var slot = EventSlot.All[index];
            var (type, endTime, expired) = _watched[index];
            var stored = slot.GetCurActivityType();
            _watched[index] = stored == type ? (type, endTime, expired ?? (HasRunOut(endTime) ? _where : null))
                : (stored, slot.GetActivityTime(), null);
        }
    }

    private void HearEnd(MessageType message)
    {
        var index = Array.IndexOf(EndMessages, message);
        if (index < 0)
        {
            return;
        }

        var (_, endTime, expired) = _watched[index];
        var where = expired ?? (HasRunOut(endTime) ? _where : EndedWhere.ByItsGoal);
        var type = EventSlot.All[index].GetEndActivityType();
        Report.Ended(where, CareerEvent.All.FirstOrDefault(each => each.Types.Contains(type))?.Name ?? $"{type}", Left(index));
        _watched[index] = default;
    }

    /// <summary>What the slot's ended event left, at its end and before the home screen pays it.</summary>
    private static (int Gold, int Stars, int Wands) Left(int index)
    {
        switch (index)
        {
            case 0:
                var one = ActivityData.Instance;
                return (one.GetEndGoldNum(), one.GetEndStarNum(), one.GetEndMagicNum());
            case 1:
                return (Activity2Data.Instance.GetEndGoldNum(), 0, 0);
            case 2 when Activity3Data.Instance.GetShowActivityEndLayer():
                // The free track's and, should the pass be bought, the paid track's.
                int Sum(RewardType kind) => Enumerable.Range(1, 6).Select(Activity3Data.Instance.GetEndRewardsList)
                    .Where(reward => reward.Kind == kind).Sum(reward => reward.y);
                return (Sum(RewardType.KRewardType_Gold), Sum(RewardType.KRewardType_Star), Sum(RewardType.KRewardType_Magic));
            default:
                return default;
        }
    }
}

/// <summary>Where an event's end found the player.</summary>
public enum EndedWhere
{
    AtHome,
    Away,
    InARound,
    ByItsGoal,
}
