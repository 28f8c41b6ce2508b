using Mendwell.Game.Events;
using Mendwell.Game.Pass;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Events;

/// <summary>The slots in the running game, with the real events.</summary>
public sealed class RotationTests
{
    [Theory]
    [InlineData(0, 8, new[] { 11, 1, 2, 3, 11 })]
    [InlineData(1, 12, new[] { 4, 5, 7, 4 })]
    [InlineData(2, 15, new[] { 6, 6 })]
    [InlineData(3, 18, new[] { 10, 10 })]
    public void Each_event_is_announced_survives_a_kill_and_ends_at_its_midnight(int index, int winsToOpen, int[] rotation)
    {
        using var game = Pilot.Start(Profiles.RegularWith(user => user.SetWinNum(GameMode.DrawOne, winsToOpen - 2)));
        ComeBackFromAWin().Settle();
        Assert.Equal(ActivityType.KActivityType_None, Slot().CheckCurActivityType());

        foreach (var type in rotation.Cast<ActivityType>())
        {
            ComeBackFromAWin();
            Assert.Equal((type, true), (Slot().CheckCurActivityType(), Slot().GetNewActivityDialog()));
            game.Settle().Kill().Start().Settle();
            Assert.Equal((type, false), (Slot().GetCurActivityType(), Slot().GetNewActivityDialog()));

            game.SetClock(game.Clock.Now.AddSeconds(Slot().GetSecondsLeft() - 3)).Wait(5).Settle();

            // The wheel has no countdown to end it: the next check does, here that of the next launch.
            if (type == ActivityType.KActivityType_Turntable)
            {
                game.Kill().Start().Settle();
            }

            Assert.Equal((ActivityType.KActivityType_None, type), (Slot().GetCurActivityType(), Slot().GetEndActivityType()));
        }

        EventSlot Slot() => EventSlot.All[index];

        Pilot ComeBackFromAWin() => game.Kill().Prepare(Win).Start().PassStartUp();
    }

    [Theory]
    [InlineData(0, ActivityType.kActivityType_Garden, "ActivityRewardLayer")]
    [InlineData(0, ActivityType.KActivityType_Merge, "ActivityRewardLayer")]
    [InlineData(1, ActivityType.KActivityType_Bingo, "BingoEndLayer")]
    [InlineData(2, ActivityType.KActivityType_StoryPass, "ActivityReward2Layer")]
    public void What_an_event_leaves_at_its_midnight_is_paid_once_wherever_the_game_is_killed(
        int index, ActivityType type, string screen)
    {
        foreach (var isShown in (bool[])[false, true])
        {
            var gold = 0;
            using var game = Pilot.Start(Profiles.RegularWith(user =>
            {
                HomeRoom.StartQuietly(EventSlot.All[index], type);
                gold = user.GetGoldNum() + LeaveGold(type);
            }));
            game.Settle().SetClock(game.Clock.Now.AddSeconds(EventSlot.All[index].GetSecondsLeft() - 2));
            game.WaitUntil(() => EventSlot.All[index].GetEndActivityType() == type, "the event's end");
            if (isShown)
            {
                game.WaitFor(screen);
            }

            game.Kill().Prepare(SkipLogInReward).Start().Settle().Kill().Start().Settle();

            Assert.Equal((gold, 0), (UserData.Instance.GetGoldNum(), UserData.Instance.GetGoldChangeNum()));
        }
    }

    /// <summary>Where the player is when an event's last second passes.</summary>
    public enum Where
    {
        AtHome,
        Away,
        InARound,
        KilledInARound,
    }

    /// <summary>Each event, where its end finds the player, and the end screens that the player then sees.</summary>
    public static TheoryData<int, ActivityType, Where, string[]> Endings
    {
        get
        {
            (int Slot, ActivityType Type, string[] Screens)[] events =
            [
                (0, ActivityType.KActivityType_DigTreasure, []),
                (0, ActivityType.KActivityType_Turntable, []),
                (0, ActivityType.KActivityType_Merge, ["ActivityRewardLayer"]),
                (0, ActivityType.kActivityType_Garden, ["ActivityRewardLayer"]),
                (1, ActivityType.KActivityType_Monoply, []),
                (1, ActivityType.KActivityType_Bingo, ["BingoEndLayer"]),
                (1, ActivityType.KActivityType_FruitFusion, ["FruitFusionEndLayer"]),
                (2, ActivityType.KActivityType_StoryPass, ["StoryPassLastBuyLayer", "ActivityReward2Layer"]),
                (3, ActivityType.kActivityType_Rank, ["RankOverLayer"]),
            ];
            var data = new TheoryData<int, ActivityType, Where, string[]>();
            foreach (var (slot, type, screens) in events)
            {
                foreach (var where in Enum.GetValues<Where>())
                {
                    data.Add(slot, type, where, screens);
                }
            }

            return data;
        }
    }

    /// <remarks>
    /// The pass is not bought, so its last offer comes first, and only the free track's rewards are paid when it is
    /// declined. The wheel has no countdown, and ends at home as soon as the hub is at rest.
    /// </remarks>
    [Theory]
    [MemberData(nameof(Endings))]
    public void An_event_pays_what_it_left_once_wherever_its_end_finds_the_player(
        int index, ActivityType type, Where where, string[] screens)
    {
        var gold = 0;
        using var game = Pilot.Start(Profiles.RegularWith(user =>
        {
            HomeRoom.StartQuietly(EventSlot.All[index], type);
            gold = user.GetGoldNum() + LeaveGold(type, buysPass: false);
        }));
        game.Settle();
        var end = game.Clock.Now.AddSeconds(EventSlot.All[index].GetSecondsLeft());
        List<string> seen = [];
        game.Stepped += () => seen.AddRange(
            game.Screens.Select(screen => screen.Name).Where(name => screens.Contains(name) && !seen.Contains(name)));

        switch (where)
        {
            case Where.AtHome:
                game.SetClock(end.AddSeconds(-2)).Wait(4);
                break;
            case Where.Away:
                game.Quit().SetClock(end.AddHours(9)).Prepare(SkipLogInReward).Start();
                break;
            case Where.InARound:
                game.Tap("Play").WaitFor("GameLayer").SetClock(end.AddMinutes(3));
                _ = game.Run;
                SkipLogInReward();
                game.Win().WaitFor("GameOverLayer");

                // Nothing ends under a round: the event waits for home, and its currency is not paid for this win.
                Assert.Equal(type, EventSlot.All[index].GetCurActivityType());
                gold += UserData.Instance.GetGoldChangeNum();
                break;
            case Where.KilledInARound:
                // The round that spans the end is never won: the next launch ends the event, and pays only what it left.
                game.Tap("Play").WaitFor("GameLayer").SetClock(end.AddMinutes(3)).Wait(2);
                Assert.Equal(type, EventSlot.All[index].GetCurActivityType());
                game.Kill().Prepare(SkipLogInReward).Start();
                break;
        }

        game.Settle();
        Assert.Equal((ActivityType.KActivityType_None, type), (Slot().GetCurActivityType(), Slot().GetEndActivityType()));
        Assert.Equal(screens, seen);
        Assert.Equal((gold, 0), (UserData.Instance.GetGoldNum(), UserData.Instance.GetGoldChangeNum()));

        game.Kill().Start().Settle();
        Assert.Equal((gold, 0), (UserData.Instance.GetGoldNum(), UserData.Instance.GetGoldChangeNum()));

        EventSlot Slot() => EventSlot.All[index];
    }

    /// <summary>Leaves something uncollected in an event that has just begun, and answers the gold that it is worth.</summary>
    private static int LeaveGold(ActivityType type, bool buysPass = true)
    {
        switch (type)
        {
            case ActivityType.kActivityType_Garden:
                return GardenData.Inst.mGardenItemDatas.Single(item => item.ID == GardenConfig.GoldLowestID).Prize!.Value.y;
            case ActivityType.KActivityType_Merge:
                return MergeData.Instance.UpdateMergeItemData(new(1, MergeCfg.GoldChest, 3)).Reward.y;
            case ActivityType.KActivityType_Bingo:
                Activity2Data.Instance.SetActivityMonetaryNum(4);
                return 20;
            case ActivityType.KActivityType_StoryPass:
                // Four keys complete the second level; only a bought pass pays its paid track, the first two rewards.
                StoryPassData.Instance.SetDidBuyStoryPass(buysPass);
                Activity3Data.Instance.SetActivityMonetaryNum(4);
                return Enumerable.Range(1, 2)
                    .SelectMany(level => ((IPassEvent)StoryPassData.Instance).RewardsOf(type, level).Skip(buysPass ? 0 : 2))
                    .Where(reward => reward.Kind == RewardType.KRewardType_Gold).Sum(reward => reward.y);
            default:
                return 0;
        }
    }

    /// <summary>The new day's log-in reward would add gold of its own.</summary>
    private static void SkipLogInReward()
    {
        UserData.Instance.CheckEveryDayTime();
        UserData.Instance.SetLastLoginDateTime();
    }

    private static void Win()
    {
        UserData.Instance.CheckEveryDayTime();
        UserData.Instance.AddWinNumOfDay();
        UserData.Instance.AddWinNum(GameMode.DrawOne, 1);
    }
}
