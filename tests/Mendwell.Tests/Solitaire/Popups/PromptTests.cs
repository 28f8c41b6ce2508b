/*
 * Plays through the dialogs that open over a round: the menu, the prompt that sells a wand, and
 * the question before a ranked deal is given up. The pilot taps buttons as a player would, and the
 * tests then read the user data, the game model or the open screens. The ranked test swaps in its
 * own event and listens to the delegates, so it sees the requests themselves.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Solitaire;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Solitaire;

public sealed class PromptTests : RoundFixture
{
    private const string Menu = nameof(MenuItemLayer);
    private const string Prompt = nameof(NoMovesLayer);

    [Fact]
    public void The_menu_s_draw_mode_counts_from_the_replay_and_home_leaves_the_round()
    {
        // The tap changes the setting, while the round on the table keeps the mode it was dealt in
        // until Replay deals again.
        Pilot.Key(Key.Escape).WaitFor(Menu).Tap("Draw3");
        Assert.False(Game.m_b3CardPattern);

        Pilot.Tap("Replay").Wait(1).WaitForTable();
        Assert.True(Game.m_b3CardPattern);

        Pilot.Key(Key.Escape).WaitFor(Menu).Tap("Home").WaitFor("HomeLayer").Wait(1);
        Assert.Equal(["HomeLayer"], Pilot.Screens.Select(screen => screen.Name));
    }

    /// <summary>
    /// A wand costs 900: with 899 nothing happens and the prompt stays open, and 2000 leaves 1100.
    /// </summary>
    [Theory]
    [InlineData(899, 899, 0)]
    [InlineData(900, 0, 1)]
    [InlineData(2000, 1100, 1)]
    public void A_wand_is_bought_once_by_whoever_can_afford_it(int gold, int goldLeft, int uses)
    {
        User.SetMagicNum(0);
        User.SetGoldNum(gold);
        var buy = Pilot.Tap("Wand").WaitFor(Prompt).ExpectText("Magic Wand").Aim("Buy");

        // The second tap lands on the same spot. In the row with 2000 gold the remaining 1100
        // would pay for another wand, so a double purchase would show.
        Pilot.Tap(buy).Tap(buy).Wait(1);

        // The bought wand is played at once, so it counts as used and the stock of wands stays at
        // 0.
        Assert.Equal((goldLeft, uses, 0), (User.GetGoldNum(), Game.m_nUseMagicNum, User.GetMagicNum()));
        Assert.Equal(uses == 0, Pilot.IsOpen(Prompt));
    }

    [Fact]
    public void A_video_plays_one_wand()
    {
        User.SetMagicNum(0);

        Pilot.Tap("Wand").WaitFor(Prompt).WatchVideo("Video").Wait(1);

        Assert.Equal((1, 0, false), (Game.m_nUseMagicNum, User.GetMagicNum(), Pilot.IsOpen(Prompt)));
    }

    [Theory]
    [InlineData(10, "quit")]
    [InlineData(11, "ask 1")]
    [InlineData(17, "ask 2")]
    public void Giving_up_a_ranked_deal_asks_first_on_the_higher_levels(int level, string outcome)
    {
        List<string> heard = [];
        TimedEvents.Instance.Supply(ActivityType.kActivityType_Rank, new Ladder(level));
        MenuItemLayer.QuitRankGame.Subscribe(Round, () => heard.Add("quit"));
        LayerManagement.m_pShowLayerDelegate.Subscribe(Round, request =>
        {
            // A request for some other layer is recorded under its type, which makes the
            // comparison below fail.
            heard.Add(request.Type == LayerType.kQuitRankLayer ? $"ask {request.Num1}" : $"{request.Type}");
            return true;
        });
        Router.Open<MenuItemLayer>(LayerType.kMenuInRankLayer, menu => menu.Init());

        Pilot.WaitFor("MenuInRankLayer").Tap("GiveUp");

        Assert.Equal([outcome], heard);
    }

    /// <summary>
    /// Offers a ranked event at a fixed player level that can be started and has no score waiting
    /// to be shown.
    /// </summary>
    private sealed record Ladder(int PlayerLevel) : IRankEvent
    {
        public bool HasUnshownScore => false;

        public bool TryStart() => true;
    }
}
