using System.Text.Json;

namespace Mendwell.Game.Events;

/// <summary>A season's ladder: the player and the simulated opponents.</summary>
public sealed record RankEntrys(RankEntry mPlayer, List<RankEntry> mComputers)
{
    private const float ChangeRatePerHour = 0.3f;
    private const int MinutesPerExtraResult = 2 * (int)TimeSpan.MinutesPerDay;

    private static readonly JsonSerializerOptions Format = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The ladder with which a season begins.</summary>
    public static RankEntrys InitData(string playerName)
    {
        var player = new RankEntry(playerName, Run.Current.Random.Next(RankHelper.HeadCount), 0);
        return new(player, RankHelper.ConstuctComputers(player.mRankLevel, player.mHeadName));
    }

    /// <summary>Null for anything but a whole ladder.</summary>
    public static RankEntrys? Parse(string json)
    {
        try
        {
            var ladder = JsonSerializer.Deserialize<RankEntrys>(json, Format);
            return ladder?.mComputers.Append(ladder.mPlayer).All(IsSound) == true ? ladder : null;
        }
        catch (JsonException)
        {
            return null;
        }

        static bool IsSound(RankEntry? entry) =>
            entry is { mHeadName: >= 0 and < RankHelper.HeadCount, mRankLevel: >= 1 and <= RankHelper.HighestLevel };
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>What the opponents did in an absence of less than a day.</summary>
    public void UpdateDatasMiddle(int minutes) => UpdateDatas(ChangeRatePerHour * ((minutes / 60) + 1), 1);

    /// <summary>What the opponents did in an absence of days.</summary>
    public void UpdateDataHeavy(int minutes) => UpdateDatas(1, (minutes / MinutesPerExtraResult) + 2);

    /// <summary>Only opponents whom the player has seen play. One that outgrows the league makes room for a newcomer.</summary>
    private void UpdateDatas(float changeRate, int changeTimes)
    {
        var random = Run.Current.Random;
        var stakes = RankStakes.At(mPlayer.mRankLevel);
        foreach (var computer in mComputers.Where(each => each.mIndex != 0 && random.NextSingle() <= changeRate).ToList())
        {
            var gain = Enumerable.Range(0, changeTimes).Sum(_ => random.Next(2) == 0 ? stakes.Win : stakes.Loss);
            computer.mScore += gain;
            if (mPlayer.mRankLevel < RankHelper.TopTenLevel && gain > 0 && computer.HasOutgrownLevel)
            {
                mComputers.Remove(computer);
            }
        }

        RankHelper.SupplementComputers(mPlayer, mComputers);
    }
}
