using Mendwell.Engine.Tweens;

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

    /// <summary>The clock runs, and the hint button calls for attention now and then.</summary>
    public static Exhibit RoundAtRest { get; } = new("round-at-rest", game => RoundRoom.UnderWay(game))
    {
        Profile = RoundRoom.Player(),
    };
}
