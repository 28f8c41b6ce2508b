using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Piloting;

// How each event ended: where the player was when its last second passed, what it left, and what the home screen paid.
public sealed partial class Career
{
    private static readonly MessageType[] EndMessages =
        [kMessageType_ActivtityEnd, kMessageType_Activtity2End, kMessageType_Activtity3End, kMessageType_Activtity4End];

    /// <summary>Each slot's stored event as last seen, and where the player was when its time ran out.</summary>
    private readonly (ActivityType Type, int EndTime, EndedWhere? Expired)[] _watched = new (ActivityType, int, EndedWhere?)[4];

    /// <summary>What each slot's ended event left and is not paid yet, and how that event ended.</summary>
    private readonly (EndedWhere Where, string Name, Reward Left)?[] _owed = new (EndedWhere, string, Reward)?[4];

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
    /// pays what an ended event leaves as soon as it hears of the end. What an ended event left is paid in the step in which
    /// the slot lets go of it, and it is counted then, as it stood before that step.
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

            if (_owed[index] is { } owed)
            {
                var left = Left(index);
                _owed[index] = left == default ? null : owed with { Left = left };
                if (left == default)
                {
                    Report.Paid(owed.Where, owed.Left);
                }
            }
        }
    }

    /// <summary>Fails the career if an ended event has left something that the home screen, now at rest, has not paid.</summary>
    private void RequireAllPaid()
    {
        if (_owed.FirstOrDefault(owed => owed is not null) is { } unpaid)
        {
            Report.Failure ??= $"the {unpaid.Name} that ended {EndingWords.Of(unpaid.Where)} left {unpaid.Left}, "
                + "which the home screen did not pay";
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
        var name = CareerEvent.All.FirstOrDefault(each => each.Types.Contains(type))?.Name ?? $"{type}";
        if (_owed[index] is { } unpaid)
        {
            Report.Failure ??= $"a {name} ended before the {unpaid.Name} of its slot had been paid its {unpaid.Left}";
        }

        var left = Left(index);
        Report.Ended(where, name, left);
        _owed[index] = left == default ? null : (where, name, left);
        _watched[index] = default;
    }

    /// <summary>What the slot's ended event left and the home screen is still to pay.</summary>
    private Reward Left(int index)
    {
        switch (index)
        {
            case 0:
                var one = ActivityData.Instance;
                return new(one.GetEndGoldNum(), one.GetEndStarNum(), one.GetEndMagicNum());
            case 1:
                return new(Activity2Data.Instance.GetEndGoldNum(), 0, 0);
            case 2 when Activity3Data.Instance.GetShowActivityEndLayer():
                // The free track's, and the paid track's only if the pass was bought.
                var tracks = game.Store.GetInt("m_nDidBuyStoryPass") == 1 ? 6 : 3;
                int Sum(RewardType kind) => Enumerable.Range(1, tracks).Select(Activity3Data.Instance.GetEndRewardsList)
                    .Where(reward => reward.Kind == kind).Sum(reward => reward.y);
                return new(Sum(RewardType.KRewardType_Gold), Sum(RewardType.KRewardType_Star), Sum(RewardType.KRewardType_Magic));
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

/// <summary>Gold, stars and wands.</summary>
public readonly record struct Reward(int Gold, int Stars, int Wands)
{
    public static Reward operator +(Reward a, Reward b) => new(a.Gold + b.Gold, a.Stars + b.Stars, a.Wands + b.Wands);

    public override string ToString() => $"gold {Gold}, stars {Stars}, wands {Wands}";
}

public static class EndingWords
{
    public static string Of(EndedWhere where) => where switch
    {
        EndedWhere.AtHome => "at home",
        EndedWhere.Away => "while away",
        EndedWhere.InARound => "in a round",
        _ => "by its goal",
    };
}
