/*
 * Proves that the payouts made after a launch survive a kill at any moment. One game that is owed
 * rewards from several sources is played to the end while each distinct state of its store is
 * copied. Each copy then seeds a new game, which must reach the same totals as the uninterrupted
 * one. A reward paid before its debt is cleared in the save would show as a surplus, and the
 * reverse as a loss.
 */
using Mendwell.Engine.Storage;
using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using Mendwell.Tests.Events;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Home;

public sealed class KilledChainTests
{
    /// <summary>A kill keeps only the save, so each save that the chain commits stands for all kills until the next.</summary>
    [Fact]
    public void A_kill_at_any_step_of_the_chain_neither_loses_nor_doubles_a_reward()
    {
        using var game = new Pilot().Prepare(OwedEverything);
        var values = ((MemoryStore)game.Store).Values;
        // The first entry is the state before the launch, which covers a kill before anything was
        // paid.
        List<Dictionary<string, string>> saves = [new(values)];
        game.Stepped += () =>
        {
            // Except finds keys that are new or changed, but not those that were only removed; the
            // count catches these.
            if (values.Count != saves[^1].Count || values.Except(saves[^1]).Any())
            {
                // Has to be a copy, because the game goes on writing to the same dictionary.
                saves.Add(new(values));
            }
        };

        var whole = PlayOut(game);

        // Gold adds up to 1085: 500 at first, 120 from a round, 40, 15 and 10 from the three
        // slots, 100 for the login and 300 from its box. Stars come to 6, wands to 7 and tokens to
        // 5.
        Assert.Equal((500 + 120 + 40 + 15 + 10 + 100 + 300, 2 + 3 + 1, 3 + 2 + 1 + 1, 1 + 4), whole);
        Assert.All(saves, save =>
        {
            using var relaunched = new Pilot();
            // The saved entries take the place of a profile and have to be in the store before
            // PlayOut starts the game.
            relaunched.Prepare(() => save.ToList().ForEach(entry => relaunched.Store.SetString(entry.Key, entry.Value)));
            Assert.Equal(whole, PlayOut(relaunched));
        });
    }

    private static (int Gold, int Stars, int Wands, int Tokens) PlayOut(Pilot game)
    {
        game.Start();
        // The fakes must be supplied before the game settles, because the payouts run while it
        // does.
        SupplyEvents();
        game.Settle();
        var user = UserData.Instance;
        return (user.GetGoldNum(), user.GetCurStarsNum(), user.GetMagicNum(), ActivityData.Instance.GetActivityMonetaryNum());
    }

    private static void SupplyEvents()
    {
        TimedEvents.Instance.Supply(ActivityType.KActivityType_DigTreasure, new FakeEvent());
        TimedEvents.Instance.Supply(ActivityType.KActivityType_StoryPass, new FakeEvent());
    }

    private static void OwedEverything()
    {
        // The profile comes first, since the debts below are added to its balances.
        Profiles.Regular();
        SupplyEvents();
        var (user, one, two, three) = (UserData.Instance, ActivityData.Instance, Activity2Data.Instance, Activity3Data.Instance);
        user.AddGoldChangeNum(120);
        user.AddStartsChangeNum(3);
        user.AddMagicChangeNum(2);

        // The daily bonus of 100 gold, whose claim opens a box of 300 gold and a wand.
        user.AddWinNumOfDay();
        // A last login on the day before makes today's bonus due, and seven counted logins make it
        // the eighth.
        user.SetLastLoginDateTime(BaseSeconds.Midnight(daysAhead: -1));
        user.SetTotalDayLogin(7);

        // Slot one has an event running with tokens to be paid and at the same time owes gold and
        // a star from an ended one, so both debts of one slot are tested together.
        one.Start(ActivityType.KActivityType_DigTreasure);
        one.SetNewActivityDialog(false);
        one.SetActivityMonetaryNum(1);
        one.AddActivityMonetaryChangeNum(4);
        one.SetEndGoldNum(40);
        one.SetEndStarNum(1);

        two.SetEndActivityType(ActivityType.KActivityType_Bingo);
        two.SetShowActivityEndLayer(true);
        two.SetEndGoldNum(15);

        three.SetEndActivityType(ActivityType.KActivityType_StoryPass);
        three.SetShowActivityEndLayer(true);
        three.SetEndRewardsList([new(KRewardType_Gold, 10), new(KRewardType_Magic, 1)]);
    }
}
