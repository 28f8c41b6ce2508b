namespace Mendwell.Game.Solitaire;

/// <summary>
/// Chooses the deal of a round. Outside the daily challenge the level id only selects the table: the deal is the next one
/// in the list of the difficulty class that the player's recent rounds have earned.
/// </summary>
public sealed class LevelCfgHelper
{
    private const int FallbackDealId = 1;
    private const int TestDealId = 2001;

    /// <summary>The range of the ranked opponent's pace factor for each class: harder deals give the player more time.</summary>
    private static readonly (float Least, float Most)[] RankFactors = [(0.8f, 0.92f), (0.92f, 1.09f), (1.09f, 1.25f)];

    private readonly int[] Difficulty1Lv_1 = DealTable.Draw1.IdsOfClass(1);
    private readonly int[] Difficulty2Lv_1 = DealTable.Draw1.IdsOfClass(2);
    private readonly int[] Difficulty3Lv_1 = DealTable.Draw1.IdsOfClass(3);
    private readonly int[] Difficulty1Lv_3 = DealTable.Draw3.IdsOfClass(1);
    private readonly int[] Difficulty2Lv_3 = DealTable.Draw3.IdsOfClass(2);
    private readonly int[] Difficulty3Lv_3 = DealTable.Draw3.IdsOfClass(3);

    /// <summary>The last deal taken from a list, which a restart deals again.</summary>
    private int m_nOldLevelId;

    public static LevelCfgHelper Instance => Run.Singleton<LevelCfgHelper>();

    private int[][] OneCardLists => [Difficulty1Lv_1, Difficulty2Lv_1, Difficulty3Lv_1];

    private int[][] ThreeCardLists => [Difficulty1Lv_3, Difficulty2Lv_3, Difficulty3Lv_3];

    /// <summary>The deal string for a round; with <paramref name="isReset"/>, the same one again.</summary>
    public string GetLevelCfgOfId(int levelId, bool isReset) => levelId switch
    {
        <= 10000 or (>= 50000 and < 60000) => Draw1Cfg.GetLevelCfgOfId(ChooseDealId(is3Card: false, isReset)),
        < 20000 => Draw3Cfg.GetLevelCfgOfId(ChooseDealId(is3Card: true, isReset)),
        _ => ChallengeCfg.GetLevelCfgOfId(levelId),
    } ?? Draw1Cfg.GetLevelCfgOfId(FallbackDealId)!;

    /// <summary>The id at a place of the one-card list of a class, 1 to 3.</summary>
    public int GetDifficultyLvId_1(int difficulty, int index) => DealIdIn(OneCardLists, difficulty, index);

    /// <summary>The id at a place of the three-card list of a class, 1 to 3.</summary>
    public int GetDifficultyLvId_3(int difficulty, int index) => DealIdIn(ThreeCardLists, difficulty, index);

    /// <summary>A random factor for the ranked opponent's time per card, by the list that holds the level id.</summary>
    public float GetRankFactorByLevelID(int level)
    {
        var (least, most) = (RankFactors[0].Least, RankFactors[^1].Most);
        for (var list = 0; list < RankFactors.Length; list++)
        {
            if (OneCardLists[list].Contains(level) || ThreeCardLists[list].Contains(level))
            {
                (least, most) = RankFactors[list];
            }
        }

        return Run.Current.Random.Range(least, most);
    }

    private static int DealIdIn(int[][] lists, int difficulty, int index)
    {
        if (UserData.Instance.m_bLevelTest)
        {
            return TestDealId;
        }

        return lists.ElementAtOrDefault(difficulty - 1) is { } list && index >= 0 && index < list.Length
            ? list[index]
            : FallbackDealId;
    }

    private int ChooseDealId(bool is3Card, bool isReset)
    {
        if (!isReset)
        {
            var difficulty = UserData.Instance.GetLvCfgNum();
            var length = (is3Card ? ThreeCardLists : OneCardLists)[difficulty - 1].Length;
            var index = UserData.Instance.GetDifficultyNum(difficulty, length, is3Card);
            m_nOldLevelId = is3Card ? GetDifficultyLvId_3(difficulty, index) : GetDifficultyLvId_1(difficulty, index);
            VQFirebaseHelper.Instance.LogEvent_1Parameter("DifficultyLv", difficulty);
        }

        return m_nOldLevelId;
    }
}
