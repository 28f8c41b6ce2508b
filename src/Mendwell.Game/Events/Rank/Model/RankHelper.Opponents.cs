/*
 * Makes the simulated opponents of the ranked ladder and picks one for a match. ConstuctComputers
 * starts from an empty list and SupplementComputers tops up the one it is given; both leave the
 * work to Fill and differ in the score that a newcomer gets.
 */
namespace Mendwell.Game.Events;

public static partial class RankHelper
{
    public const int HeadCount = 15;

    private const int ComputerCount = 9;

    /// <summary>Nine opponents with points within a level; for the top ten, within all of its levels.</summary>
    public static List<RankEntry> ConstuctComputers(int rankLevel, int playerHeadIndex)
    {
        // At level 5 the points run from 150, where level 4 ends, towards 200; from level 20 up
        // they run from 2000 towards 3900.
        var limit = GetRankByLevel(rankLevel >= TopTenLevel ? HighestLevel : rankLevel).MaxScore;
        List<RankEntry> computers = [];
        Fill(computers, playerHeadIndex, () => Run.Current.Random.Range(MinScoreOf(rankLevel), limit));
        return computers;
    }

    /// <summary>Newcomers enter at the bottom of the player's level.</summary>
    public static void SupplementComputers(RankEntry mPlayer, List<RankEntry> mComputers) =>
        Fill(mComputers, mPlayer.mHeadName, () => MinScoreOf(mPlayer.mRankLevel));

    public static RankEntry? MatchRankPlayer(RankActivityData data) =>
        data.GetComputerInfos() is { Count: > 0 } computers ? Run.Current.Random.Pick(computers) : null;

    /// <summary>A language's word for a player, and four digits.</summary>
    internal static string NumberedName(int countryNum) =>
        UserName.GetStringCfgOfKey(UserName.Player, countryNum) + Kit.Digits(Run.Current.Random.Range(1000, 9999));

    private static void Fill(List<RankEntry> computers, int playerHead, Func<int> score)
    {
        var random = Run.Current.Random;
        while (computers.Count < ComputerCount)
        {
            var language = random.Range((int)VQCountryNum.kVQCountryNum_Zh, (int)VQCountryNum.kVQCountryNum_Ko);
            var name = UserName.GetStringCfgOfKey(random.Range(UserName.FirstNickname, UserName.LastNickname), language);
            // A nickname that is empty or already on the ladder gives way to a numbered name.
            var isFree = name.Length > 0 && !computers.Exists(each => each.mName == name);
            // At most eight opponents and the player hold a head at this point, so at least six of
            // the fifteen are left to pick from.
            int[] heads = [.. Enumerable.Range(0, HeadCount).Except(computers.Select(each => each.mHeadName).Append(playerHead))];
            computers.Add(new RankEntry(isFree ? name : NumberedName(language), random.Pick(heads), score()));
        }
    }
}
