/*
 * Names the text numbers of the ranked ladder: 970 to 996 for its matches and screens, with 892 as
 * an outlier, and 1001 to 1099 for the league names. The league numbers follow a pattern, so they
 * can be worked out as well as named, and renumbering one would break any such sum without a
 * compile error.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    // The ladder and its matches
    public const int RankCongratulations = 892;
    public const int RankTitle = 970;
    public const int RankDescription = 971;
    public const int RankHelp1 = 972;
    public const int RankHelp2 = 973;
    public const int RankHelp3 = 974;
    public const int RankCheckConnection = 975;
    public const int RankCurrent = 976;
    public const int RankBestRecord = 977;
    public const int RankPointsToNextLeague = 978;
    public const int RankFinding = 979;
    public const int RankOpponentReady = 980;
    public const int RankStart = 981;
    public const int RankGiveUp = 982;
    public const int RankGiveUpQuestion = 983;
    public const int RankGiveUpCost = 984;
    public const int RankPlayer = 985;
    public const int RankScore = 986;
    public const int RankLeaguePoints = 987;
    public const int RankPromoted = 988;
    public const int RankBravo = 989;
    public const int RankDemoted = 990;
    public const int RankFinalLeague = 991;
    public const int RankWorldBest = 992;
    public const int RankYouWin = 993;
    public const int RankYouFailed = 994;
    public const int RankStreak = 995;
    public const int RankYou = 996;

    // League names
    public const int LeagueNewbie = 1001;
    /// <summary>
    /// From Bronze to Diamond a key is 1000 + 10 × tier + division, with Bronze as tier 1. Gold 2
    /// is 1000 + 30 + 2 = 1032, and Diamond 3 is 1053.
    /// </summary>
    public const int LeagueBronze1 = 1011;
    public const int LeagueBronze2 = 1012;
    public const int LeagueBronze3 = 1013;
    public const int LeagueSilver1 = 1021;
    public const int LeagueSilver2 = 1022;
    public const int LeagueSilver3 = 1023;
    public const int LeagueGold1 = 1031;
    public const int LeagueGold2 = 1032;
    public const int LeagueGold3 = 1033;
    public const int LeaguePlatinum1 = 1041;
    public const int LeaguePlatinum2 = 1042;
    public const int LeaguePlatinum3 = 1043;
    public const int LeagueDiamond1 = 1051;
    public const int LeagueDiamond2 = 1052;
    public const int LeagueDiamond3 = 1053;
    public const int LeagueTop1000 = 1060;
    public const int LeagueTop500 = 1070;
    public const int LeagueTop100 = 1080;
    /// <summary>
    /// From here to the end the key is 1100 minus the place: tenth is 1090 and first is 1099, so a
    /// better place has a higher key. The sum holds only for places 1 to 10; for 20 it gives 1080,
    /// which is LeagueTop100.
    /// </summary>
    public const int LeagueTop10 = 1090;
    public const int LeagueTop9 = 1091;
    public const int LeagueTop8 = 1092;
    public const int LeagueTop7 = 1093;
    public const int LeagueTop6 = 1094;
    public const int LeagueTop5 = 1095;
    public const int LeagueTop4 = 1096;
    public const int LeagueTop3 = 1097;
    public const int LeagueTop2 = 1098;
    public const int LeagueTop1 = 1099;
}
