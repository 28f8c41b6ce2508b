namespace Mendwell.Dealer;

/// <summary>Hands out fair shuffles that are proven winnable and of the wanted difficulty, each once.</summary>
internal sealed class DealSupply(Rules rules, int seed)
{
    private const int Batch = 256;
    private const int Tries = 200;

    /// <summary>The casual player's win rates by class. The gaps keep the classes apart despite the noise of sampling.</summary>
    private static readonly (double Least, double Most)[] Bands = [(0.70, 1), (0.25, 0.55), (0.02, 0.12)];

    private readonly Random random = new(seed);
    private readonly Queue<string>[] graded = [.. Bands.Select(_ => new Queue<string>())];

    public Rules Rules => rules;

    public Queue<SolvedDeal> Take(int difficulty, int count)
    {
        var candidates = graded[difficulty - 1];
        var deals = new List<SolvedDeal>();
        while (deals.Count < count)
        {
            var missing = count - deals.Count;
            while (candidates.Count < missing)
            {
                GradeBatch();
            }

            string[] texts = [.. Enumerable.Range(0, missing).Select(_ => candidates.Dequeue())];
            deals.AddRange(texts.AsParallel().AsOrdered().Select(text => SolvedDeal.Of(text, rules)).OfType<SolvedDeal>());
        }

        return new(deals);
    }

    // Everything random is drawn before the work is shared out, so the result does not depend on the number of cores.
    private void GradeBatch()
    {
        var batch = Enumerable.Range(0, Batch).Select(_ => (Text: Shuffler.Deal(random), Seed: random.Next())).ToArray();
        var rates = batch.AsParallel().AsOrdered()
            .Select(deal => (deal.Text, Rate: new CasualPlayer(deal.Seed).WinRate(deal.Text, rules, Tries)));
        foreach (var (text, rate) in rates)
        {
            if (Array.FindIndex(Bands, band => rate >= band.Least && rate <= band.Most) is >= 0 and var band)
            {
                graded[band].Enqueue(text);
            }
        }
    }
}
