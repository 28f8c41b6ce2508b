/*
 * Plays reward screens through a Pilot and checks that what they owe reaches the player's balance
 * exactly once. The daily bonus and the prize screens go through KillAtEveryMoment, which first
 * runs undisturbed to count the steps home, then repeats the opening and kills the game at
 * intervals along that path. It can compare totals because a reward is either still pending or
 * already in the balance, so the sum of both must stay constant. The other two tests check an
 * abandoned video and a bought pass directly.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Home;

public sealed class RewardScreenTests
{
    private const int StepsBetweenKills = 30;

    /// <summary>
    /// The order gold, wands, stars must match the gain arrays and the starting amounts in
    /// KillAtEveryMoment, as the sequences are compared by position.
    /// </summary>
    private static readonly RewardType[] Currencies = [KRewardType_Gold, KRewardType_Magic, KRewardType_Star];

    private static UserData User => UserData.Instance;

    /// <summary>
    /// The last row covers both wraps: day 7 is followed by day 1, and the 29th claim count returns
    /// to 0 instead of reaching 30.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 100, 0, 2, 1)]
    [InlineData(3, 3, true, 0, 2, 4, 4)]
    [InlineData(2, 7, false, 150 + 300, 1, 3, 8)]
    [InlineData(7, 29, true, 600 + 1000, 2 + 1, 1, 0)]
    public void A_daily_claim_is_paid_exactly_once_whenever_the_game_is_killed(
        int day, int claims, bool doubles, int gold, int wands, int nextDay, int nextClaims)
    {
        KillAtEveryMoment(gain: [gold, wands, 0], begin: () =>
        {
            var game = AtDailyBonus(day, claims);
            // Watching the video takes time before anything is booked, so this waits until the day
            // has moved on. Returning earlier would fail the first step's check, which expects the
            // reward to be owed already.
            return doubles
                ? game.WatchVideo("Video").WaitUntil(() => User.GetDayLoginBonus() != day, "the pay-out")
                : game.Tap("Claim");
        },
        check: () => Assert.Equal((nextDay, nextClaims), (User.GetDayLoginBonus(), User.GetTotalDayLogin())));
    }

    [Theory]
    [InlineData("cup")]
    [InlineData("bundle")]
    [InlineData("list")]
    public void A_prize_screen_hands_over_what_is_pending_exactly_once_whenever_the_game_is_killed(string screen)
    {
        // These amounts must equal the gain passed below; they are made pending before the screen
        // opens, so the screen has to hand them over without adding to them.
        List<IntVector2> prizes = [new(KRewardType_Gold, 250), new(KRewardType_Magic, 2), new(KRewardType_Star, 3)];
        KillAtEveryMoment(gain: [250, 2, 3], begin: () =>
        {
            var game = Pilot.Start(Profiles.Regular).Settle();
            prizes.ForEach(PendingRewards.Add);
            Assert.True(screen == "cup"
                ? Router.Open<RewardLayer>(LayerType.KRewardLayer, layer => layer.Init(250))
                : LayerManagement.Instance.ShowLayer(LayerType.KPurchaseSuccessLayer, 250, 1,
                    list: screen == "list" ? prizes : null));
            return game.Step();
        });
    }

    [Fact]
    public void An_abandoned_video_pays_nothing_and_closing_the_ladder_claims_once()
    {
        // Closing the ad must lead back to the ladder with the starting 500 gold untouched.
        using var game = AtDailyBonus(day: 1, claims: 0).StartVideo("Video").CloseAd().WaitFor("DailyLoginLayer");
        Assert.Equal(500, User.GetGoldNum());

        // The taps on Claim and Video come after Escape has closed the ladder, so they must add
        // nothing: one claim gives 500 + 100 = 600 and moves day 1 to day 2.
        game.Key(Key.Escape).Key(Key.Escape).Tap("Claim").Tap("Video").Settle();
        Assert.Equal((600, 2), (User.GetGoldNum(), User.GetDayLoginBonus()));
        game.ExpectText("600");
    }

    [Theory]
    [InlineData(ActivityType.KActivityType_StoryPass, 1f)]
    [InlineData(ActivityType.KActivityType_PassHalloween, 1.5f)]
    public void A_bought_pass_sets_its_multiplier_and_is_announced_at_the_close(ActivityType pass, float multiplier)
    {
        using var game = Pilot.Start(Profiles.Regular);
        HomeRoom.StartQuietly(Activity3Data.Instance, pass);
        var messages = new List<MessageType>();
        // Listening starts before the screen opens, so an announcement made too early or twice
        // would also be counted.
        VqNotification.Instance.OnNotify += messages.Add;

        game.Open(LayerType.KPurchaseSuccessLayer, list: [new(KRewardType_StoryPassRemoveAd, 1)]);
        game.Tap("Continue").Tap("Continue").Wait(2);

        Assert.Equal(multiplier, Activity3Data.Instance.GetRewardMultiplier());
        Assert.Single(messages, MessageType.kMessageType_BuyStoryPassSuccess);
    }

    /// <summary>
    /// Yesterday's login makes the daily bonus due at start-up; the values are written inside the
    /// start action, after Regular has laid down the profile they override.
    /// </summary>
    private static Pilot AtDailyBonus(int day, int claims) => Pilot.Start(() =>
    {
        Profiles.Regular();
        User.SetDayLoginBonus(day);
        User.SetTotalDayLogin(claims);
        User.SetLastLoginDateTime(BaseSeconds.Midnight(daysAhead: -1));
        User.SetWinNumOfDay(1);
    }).WaitFor("DailyLoginLayer");

    /// <summary>Checks what is owed after every step of the way home, then really kills the game all along that way.</summary>
    private static void KillAtEveryMoment(int[] gain, Func<Pilot> begin, Action? check = null)
    {
        // The regular profile starts with 500 gold, 3 wands and 2 stars.
        int[] expected = [500 + gain[0], 3 + gain[1], 2 + gain[2]];
        var steps = 0;
        using (var game = begin())
        {
            game.Stepped += () =>
            {
                steps++;
                // While a reward is on its way it may be split between pending and balance, so
                // only the sum is fixed here. After Settle the balance alone must hold it.
                Assert.Equal(expected, Currencies.Select(kind => PendingRewards.BalanceOf(kind) + PendingRewards.Of(kind)));
                check?.Invoke();
            };
            game.Settle();
            Assert.Equal(expected, Currencies.Select(PendingRewards.BalanceOf));
        }

        // Moment 0 kills right after the opening. With 70 counted steps, for example, the kills
        // fall after 0, 30 and 60 steps.
        for (var moment = 0; moment < steps; moment += StepsBetweenKills)
        {
            using var game = begin();
            for (var step = 0; step < moment; step++)
            {
                // Escape closes a screen that waits for input, which a plain step would leave
                // standing; the home screen is exempt because it is the destination.
                _ = game.Screens.Last() is { TakesInput: true } and not HomeLayer ? game.Key(Key.Escape) : game.Step();
            }

            game.Kill().Start().Settle();
            Assert.Equal(expected, Currencies.Select(PendingRewards.BalanceOf));
            check?.Invoke();
        }
    }
}
