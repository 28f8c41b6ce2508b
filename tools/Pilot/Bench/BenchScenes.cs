using Mendwell.Engine.Tweens;
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Piloting;

/// <summary>The moments that the budgets of a round are measured in.</summary>
internal static class BenchScenes
{
    private const float SecondsBetweenDeals = 1.4f;

    /// <summary>Deals again and again, so that its cards keep moving for as long as it is stepped.</summary>
    public static Exhibit CardsInFlight { get; } = new("cards-in-flight", game =>
    {
        var round = game.OpenRound().Round;
        var table = round.m_pCardLayer;
        round.Sequence()
            .AppendCallback(() => table.InitAllCard(table.Deal))
            .AppendInterval(SecondsBetweenDeals)
            .SetLoops(Tween.Forever);
    })
    {
        Profile = RoundRoom.Player(),
    };

    /// <summary>
    /// Screens at rest beyond the round, reached as a player reaches them: the home screen in front of a story that the girl
    /// still weeps in, and in front of a table with all four events' countdowns and the sparkles around the picture on it;
    /// a story; two event boards; and the checkout over the gold shop, whose cat and floating icons play on beneath its shade.
    /// </summary>
    public static IReadOnlyList<Exhibit> AtRest { get; } =
    [
        new("home_story", game => game.Settle()),
        new("home_table", game =>
        {
            foreach (var (slot, type) in EventSlot.All.Zip([KActivityType_Merge, KActivityType_Bingo, KActivityType_StoryPass, kActivityType_Rank]))
            {
                HomeRoom.StartQuietly(slot, type);
            }

            game.Settle();
        })
        {
            Profile = Profiles.RegularWith(user => user.SetGameBgType(1)),
        },
        new("story", game => game.EnterStory().Wait(1)),
        new("bingo", game => game.Settle().Tap("Bingo").WaitFor("BingoLayer").Wait(1)) { Profile = Profiles.BingoRound(2, 3, 1, 6) },
        new("board_game", game => game.Settle().Tap("Monopoly").WaitFor(MonopolyLayer.ScreenName).Wait(1))
        {
            Profile = Profiles.BoardGamer(),
        },
        new("checkout", game => game.Settle().Open(LayerType.KShopLayer).Wait(1).Tap("Pack1/card/Buy").WaitFor("Checkout").Wait(1)),
    ];

    /// <summary>The clock runs, and the hint button calls for attention now and then.</summary>
    public static Exhibit RoundAtRest { get; } = new("round-at-rest", game => RoundRoom.UnderWay(game))
    {
        Profile = RoundRoom.Player(),
    };
}
