namespace Mendwell.Game.Events;

public sealed class RankTestSection() : TestSection("League", order: 90)
{
    public override IEnumerable<Node> Controls(TestLayer panel) => [panel.Number("RankScore", "Add league points", AddPoints)];

    // A gain waits for the ladder to show it, as a match's does; a loss counts at once.
    private static void AddPoints(int points)
    {
        var ladder = Activity4Data.Instance.mRankData;
        if (ladder.GetPlayerInfo() is { } player)
        {
            player.mScore += Math.Min(points, 0);
            ladder.AddPlayerPoints(Math.Max(points, 0));
        }
    }
}
