using System.Text.Json.Serialization;

namespace Mendwell.Game.Events;

/// <summary>One participant of the ladder, as the save holds it. The ladder's order is by points, then by name.</summary>
public sealed class RankEntry
{
    public RankEntry(string name, int head, int score) =>
        (mName, mHeadName, mScore, mRankLevel) = (name, head, score, RankHelper.GetRankLevelByScore(score));

    [JsonConstructor]
    private RankEntry() => mName = "";

    [JsonRequired]
    public string mName { get; init; }

    /// <summary>The number of the portrait.</summary>
    [JsonRequired]
    public int mHeadName { get; init; }

    [JsonRequired]
    public int mScore { get; set; }

    /// <summary>The player's points that the ladder has yet to show; for an opponent, those of its last match.</summary>
    [JsonRequired]
    public int mAddScore { get; set; }

    [JsonRequired]
    public int mRankLevel { get; set; }

    /// <summary>The row in which the ladder last showed the entry, from 1; 0 if it never has.</summary>
    [JsonRequired]
    public int mIndex { get; set; }

    internal int Total => mScore + mAddScore;

    /// <summary>The points belong to a higher level than the entry's.</summary>
    internal bool HasOutgrownLevel => RankHelper.GetRankLevelByScore(mScore) > mRankLevel;

    public void RefreshScore() => (mScore, mAddScore) = (Total, 0);

    public int CompareTo(RankEntry other) =>
        mScore == other.mScore ? string.CompareOrdinal(mName, other.mName) : other.mScore.CompareTo(mScore);
}
