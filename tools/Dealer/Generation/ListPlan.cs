namespace Mendwell.Dealer;

/// <summary>What is fixed about a difficulty list: its size, the ids that it opens with, and its last id.</summary>
internal sealed record ListPlan(int Difficulty, int Size, int[] Opening, int Last)
{
    /// <summary>Shares a block of ids out among the lists at random, within what is fixed about each.</summary>
    /// <returns>The class of every id.</returns>
    public static SortedDictionary<int, int> Partition(ListPlan[] lists, (int Id, int Difficulty)[] pinned, Random random)
    {
        var classes = new SortedDictionary<int, int>(pinned.ToDictionary());
        foreach (var list in lists)
        {
            foreach (var id in list.Opening.Append(list.Last))
            {
                classes[id] = list.Difficulty;
            }
        }

        // A ticket for each free place. The ids that fewest lists may hold draw first.
        var tickets = lists.SelectMany(list =>
            Enumerable.Repeat(list, list.Size - classes.Values.Count(difficulty => difficulty == list.Difficulty))).ToArray();
        random.Shuffle(tickets);
        var left = tickets.ToList();
        var ids = Enumerable.Range(lists.Min(list => list.Opening[0]), lists.Sum(list => list.Size));
        foreach (var id in ids.Except(classes.Keys).OrderBy(id => lists.Count(list => list.MayHold(id))).ToList())
        {
            var ticket = left.FindIndex(list => list.MayHold(id));
            classes[id] = left[ticket].Difficulty;
            left.RemoveAt(ticket);
        }

        return classes;
    }

    private bool MayHold(int id) => id > Opening[^1] && id < Last;
}
