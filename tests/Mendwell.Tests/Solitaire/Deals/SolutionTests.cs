/*
 * Proves that the stored deals can be won and that their difficulty classes mean something in
 * play. Solutions, stored or freshly found by the solver, are replayed through Wins on a
 * TestTable, so the game's own rules judge each step. The classes are measured by letting a
 * simulated casual player try the deals.
 */
using Mendwell.Dealer;
using Mendwell.Game.Solitaire;

namespace Mendwell.Tests.Solitaire;

public class SolutionTests
{
    [Theory]
    [InlineData("draw1", false)]
    [InlineData("draw3", false)]
    [InlineData("challenge", false)]
    [InlineData("draw1", true)]
    [InlineData("draw3", true)]
    [InlineData("challenge", true)]
    public void Every_deal_is_won_by_its_solution_under_the_rules_of_the_game(string name, bool quickCollection)
    {
        var deals = Solutions.Tables.Single(table => table.Name == name);
        foreach (var id in deals.Ids)
        {
            var (deal, threeCard) = (deals.Find(id)!, Solutions.IsThreeCard(deals, id));

            Assert.True(Wins(deal, threeCard, Solutions.Find(deal, threeCard)!, quickCollection), $"Deal {id} was not won.");
        }
    }

    [Fact]
    public void The_solver_wins_most_shuffles_by_lawful_steps()
    {
        var random = new Random(1);
        var solved = Enumerable.Range(0, 20)
            .Select(_ => SolvedDeal.Of(Shuffler.Deal(random), Rules.DrawThree))
            .OfType<SolvedDeal>()
            .ToList();

        // Shuffles without a solution come back as null and are dropped by OfType, so at least one
        // of the 20 must fail and at least 12 must succeed.
        Assert.InRange(solved.Count, 12, 19);
        Assert.All(solved, deal =>
            Assert.True(Wins(deal.Text, true, deal.Solution.Split(' ').Select(SolutionStep.Parse), quickCollection: true)));
    }

    [Theory]
    [InlineData(1, 0.7, 1)]
    [InlineData(2, 0.25, 0.55)]
    [InlineData(3, 0.02, 0.15)]
    public void The_classes_differ_for_a_casual_player(int difficulty, double least, double most)
    {
        var player = new CasualPlayer(seed: 1);
        foreach (var (table, rules) in new[] { (DealTable.Draw1, Rules.DrawOne), (DealTable.Draw3, Rules.DrawThree) })
        {
            // The rate is averaged over the deals of a class, and it must fit the same range in
            // both modes.
            var rate = table.IdsOfClass(difficulty).Average(id => player.WinRate(table.Find(id)!, rules, tries: 4));

            Assert.InRange(rate, least, most);
        }
    }

    private static bool Wins(string deal, bool threeCard, IEnumerable<SolutionStep> steps, bool quickCollection)
    {
        var table = new TestTable(threeCard: threeCard);
        table.Game.Deal(deal);
        var alreadyCollected = new Queue<CardData>();
        foreach (var step in steps)
        {
            // Cards that quick collection has already taken are still named in the solution. While
            // any are queued, the next step must be that very card going to a foundation, and it
            // is not played again. With an empty queue card is null and the step is played.
            if (alreadyCollected.TryDequeue(out var card) ? step != new SolutionStep(card.Code, null) : !table.Play(step))
            {
                return false;
            }

            // Collection runs only after a played step that sends a card to a foundation. The
            // queue is empty at that point, so replacing it loses nothing.
            if (quickCollection && card is null && step is { Card: not null, Column: null })
            {
                alreadyCollected = new(table.Collect(table.Game.CheckQuickCollection));
            }
        }

        return table.Game.CheckGameOver();
    }
}
