/*
 * Checks that the reward of a video goes to the offer that showed it, once at most, and only while
 * that offer exists and the game runs. The tests launch the game, build offers whose callbacks
 * write a name to _paid, and answer the ad requests with AnswerAll. They then play the ad's part
 * through Showing and let game time pass before reading _paid.
 */
using System.Globalization;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Scene;
using Mendwell.Game.Services;

namespace Mendwell.Tests.Services;

public sealed class VideoOfferTests : ServicesFixture
{
    private readonly List<string> _paid = [];

    [Theory]
    [InlineData("en-US", "reward close", 1)]
    [InlineData("en-US", "reward reward close", 1)]
    [InlineData("en-US", "close", 0)]
    [InlineData("en-US", "fail", 0)]
    [InlineData("ru-RU", "close reward", 1)]
    [InlineData("ru-RU", "close wait reward", 0)]
    public void A_video_pays_at_most_once_and_only_the_offer_that_started_it(string system, string reports, int payments)
    {
        Device.Culture = CultureInfo.GetCultureInfo(system);
        Launch();
        var (asking, other) = (Offer("asking"), Offer("other"));
        Assert.True(asking.IsLoading);
        AnswerAll(isFilled: true);
        Wait(0.1f);
        Assert.False(asking.IsLoading);

        asking.Show();
        other.Show();
        var ad = Showing;
        // Each word of a case is one report, with 0.3 seconds after it. In "close wait reward" the
        // reward comes about 0.6 seconds after the close and is not paid; in "close reward" it
        // comes after 0.3 and still is.
        Dictionary<string, Action> report = new()
        {
            ["reward"] = ad.Reward,
            ["close"] = () => ad.Close(),
            ["fail"] = () => ad.Close(hasFailed: true),
            ["wait"] = () => { },
        };
        foreach (var word in reports.Split(' '))
        {
            report[word]();
            Wait(0.3f);
        }

        Wait(2);
        // With payments at 0 the expected list is empty. A payment to the other offer, which also
        // asked to show, would fail here by its name.
        Assert.Equal(Enumerable.Repeat("asking", payments), _paid);
        Assert.Equal(payments, Providers.Events.Count(name => name == "RV_Completed levelId=0"));
        Assert.False(asking.IsWatching);
    }

    [Fact]
    public void The_reward_of_an_offer_that_is_gone_falls_to_nobody_else()
    {
        Launch();
        var (gone, other) = (Offer("gone"), Offer("other"));
        AnswerAll(isFilled: true);
        gone.Show();
        Showing.Reward();
        Showing.Close();
        // The reward was reported, but no game time has passed to pay it out before its offer
        // goes.
        gone.Destroy();

        other.Show();
        Wait(2);

        Assert.Empty(_paid);
    }

    [Fact]
    public void A_request_while_a_video_plays_does_not_destroy_it_and_its_reward_waits_for_the_game()
    {
        Launch();
        var offer = Offer("offer");
        AnswerAll(isFilled: true);
        offer.Show();
        Run.Current.SetPaused(true);

        VQADHelper.PrepareVideoAd();
        Showing.Reward();
        Wait(3);
        Assert.Empty(_paid);

        Run.Current.SetPaused(false);
        Wait(0.5f);
        Assert.Single(_paid);
    }

    private VideoOffer Offer(string name) => new(Run.Current.Stage.Root.Add(new Node()), () => _paid.Add(name));
}
