namespace Mendwell.Game.Framework;

public sealed partial class VqUtilityClass
{
    /// <summary>Picks a value <c>x</c> by its weight <c>y</c>: the first when all weigh nothing, 0 from an empty list.</summary>
    public int RandomWithWeight(IReadOnlyList<IntVector2> entries) =>
        entries.Count == 0 ? 0 : entries[PickIndex(entries, entry => entry.y)].x;

    /// <summary>The same pick, with the values and the summed weights cut to integers.</summary>
    public int RandomWithWeight(IReadOnlyList<FloatVector2> entries) =>
        entries.Count == 0 ? 0 : (int)entries[PickIndex(entries, entry => entry.y)].x;

    /// <summary>True with the probability <paramref name="rate"/>. A rate of 0 or less draws nothing.</summary>
    public bool GetRangeRes(float rate) => rate > 0 && Run.Current.Random.NextSingle() <= rate;

    /// <summary>Appends directions that point down, to the left and to the right in turn. They are not normalised.</summary>
    public void GenerateRandomDirsDownHalf(List<Vector2> offsets, int breakNum)
    {
        var random = Run.Current.Random;
        for (var k = 0; k < breakNum; k++)
        {
            var side = k % 2 == 0 ? -1 : 1;
            offsets.Add(new Vector2(side * random.NextSingle(), -random.NextSingle()));
        }
    }

    private static int PickIndex<T>(IReadOnlyList<T> entries, Func<T, double> weightOf)
    {
        var draw = Run.Current.Random.Next(Math.Max(0, entries.Sum(entry => (int)weightOf(entry))));
        var passed = 0;
        for (var index = 0; index < entries.Count; index++)
        {
            var weight = weightOf(entries[index]);
            if (draw < passed + weight)
            {
                return index;
            }

            passed += (int)weight;
        }

        return 0;
    }
}
