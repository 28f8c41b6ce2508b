using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>The boards and prizes of bingo's rounds.</summary>
public static class BingoCfg
{
    private const int GoldMoreEachStep = 10;

    private static readonly IntVector2 Wand = new(KRewardType_Magic, 1);
    private static readonly IntVector2 Star = new(KRewardType_Star, 1);

    /// <summary>By round: how many lines pay, the gold of the first, and what the last pays besides gold.</summary>
    private static readonly (int Steps, int FirstGold, IntVector2? Extra)[] Rounds =
    [
        (1, 40, null), (2, 45, Wand), (2, 50, Star), (3, 55, Wand), (3, 60, Star), (3, 65, Wand), (4, 70, Star),
        (4, 75, Wand), (5, 80, Star), (5, 85, Wand), (6, 90, Wand), (6, 95, Wand), (7, 100, new(KRewardType_Magic, 2)),
    ];

    /// <summary>The cells along a side of a round's board, and the highest number on it.</summary>
    public static (int Side, int Highest) BoardOf(int round) => round switch
    {
        1 or 2 => (3, 4),
        3 or 4 => (4, 6),
        _ => (5, 9),
    };

    /// <summary>The lines that finish a round; 0 for a round that does not exist.</summary>
    public static int StepsOf(int round) => Rounds.ElementAtOrDefault(round - 1).Steps;

    /// <summary>What a round's first, second... line pays; nothing beyond its steps.</summary>
    public static IReadOnlyList<IntVector2> GetBingoRewardsOfRounds(int rounds, int bingoNum)
    {
        if (bingoNum < 1 || bingoNum > StepsOf(rounds))
        {
            return [];
        }

        var (steps, firstGold, extra) = Rounds[rounds - 1];
        var gold = new IntVector2(KRewardType_Gold, firstGold + (GoldMoreEachStep * (bingoNum - 1)));
        return bingoNum == steps && extra is { } bonus ? [gold, bonus] : [gold];
    }

    /// <summary>Every line with its cells: -2 and -1 are the diagonals, then come the rows and then the columns.</summary>
    public static IEnumerable<(int Line, int[] Cells)> LinesOf(int side) =>
        from line in Enumerable.Range(-2, (2 * side) + 2)
        let run = line switch
        {
            -2 => (First: 0, Stride: side + 1),
            -1 => (First: side - 1, Stride: side - 1),
            _ when line < side => (First: line * side, Stride: 1),
            _ => (First: line - side, Stride: side),
        }
        select (line, Enumerable.Range(0, side).Select(place => run.First + (place * run.Stride)).ToArray());
}
