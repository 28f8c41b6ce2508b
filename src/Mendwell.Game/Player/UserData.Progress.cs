/*
 * Tracks which level each mode deals next and how many deals were begun and won. GetLevelId turns
 * a mode's cursor into a level id, and AddPlayNum(bool) then counts the deal and moves the cursor
 * on, so the id has to be read before that call. Both draw cursors and the tallies live in the
 * store, while the challenge cursor, once set, lives only in this object. Wins arrive from
 * SetStatisticsData, and their total decides when the rating prompt is due.
 */
namespace Mendwell.Game.Player;

// Level cursors, and the deals begun and won in each mode.
public sealed partial class UserData
{
    private const int TestLevelId = 2001;
    private const int DrawThreeIdBase = 10000;
    private const int FirstChallengeId = 20001;
    private const int LastDrawOneLevel = 1600;
    private const int LastDrawThreeLevel = 760;
    private const int LevelAfterLast = 51;
    private const int LevelsWithCountryDeals = 20;

    private static readonly StoredInt m_nUseLevelId_1Card = new("UseLevelId_1Card", 1, min: 1);
    private static readonly StoredInt m_nUseLevelId_3Card = new("UseLevelId_3Card", 1, min: 1);
    private static readonly StoredInt m_nUseLevelId_Challeng = new("UseLevelId_Challeng", 1, min: 1);

    /// <summary>
    /// The strings are the keys under which saves hold the counts, so renaming one would lose
    /// players' tallies. A mode without an entry makes the accessors below throw.
    /// </summary>
    private static readonly Dictionary<GameMode, (StoredInt Begun, StoredInt Won)> Tallies = new()
    {
        [GameMode.DrawOne] = (new("PlayNum_1Card"), new("WinCard1Num")),
        [GameMode.DrawThree] = (new("PlayNum_3Card"), new("WinCard3Num")),
        [GameMode.Challenge] = (new("m_nPlayNum_Challeng"), new("WinCh1Num")),
    };

    private static readonly Dictionary<LevelCountryType, int> CountryIdBases = new()
    {
        [LevelCountryType.kLevelCountryType_Pt] = 50100,
        [LevelCountryType.kLevelCountryType_De] = 50300,
        [LevelCountryType.kLevelCountryType_Id] = 50400,
        [LevelCountryType.kLevelCountryType_In] = 50500,
        [LevelCountryType.kLevelCountryType_Mx] = 50600,
        [LevelCountryType.kLevelCountryType_Ph] = 50700,
        [LevelCountryType.kLevelCountryType_Pl] = 50800,
        [LevelCountryType.kLevelCountryType_Ru] = 50900,
        [LevelCountryType.kLevelCountryType_En] = 51000,
        [LevelCountryType.kLevelCountryType_Jp] = 51100,
    };

    // The challenge cursor moves for one run only.
    private int? _challengeCursor;

    /// <summary>The level id of the current or last deal.</summary>
    public int m_nCurLevelId { get; set; } = 1;

    /// <summary>
    /// Takes effect only in draw-one deals, and only while it has an entry in CountryIdBases.
    /// InitData leaves it at None, which has no entry, so plain level numbers apply until a country
    /// is set.
    /// </summary>
    public LevelCountryType m_eLevelCountryType { get; set; }

    /// <summary>The developer's test deal replaces every other.</summary>
    public bool m_bLevelTest { get; set; }

    /// <summary>
    /// A challenge wins over the card count, so is3Card is ignored when isChallenge is true.
    /// </summary>
    public static GameMode ModeOf(bool is3Card, bool isChallenge) =>
        isChallenge ? GameMode.Challenge : is3Card ? GameMode.DrawThree : GameMode.DrawOne;

    /// <summary>The number of the mode's next level.</summary>
    public int GetUseLevelId(GameMode mode) => mode switch
    {
        GameMode.DrawOne => m_nUseLevelId_1Card.Value,
        GameMode.DrawThree => m_nUseLevelId_3Card.Value,
        _ => _challengeCursor ?? m_nUseLevelId_Challeng.Value,
    };

    /// <summary>Past its last level a draw mode starts over, without its first fifty levels.</summary>
    public void SetUseLevelId(GameMode mode, int level)
    {
        switch (mode)
        {
            case GameMode.DrawOne:
                // Level 1600 is kept, while 1601 becomes 51.
                m_nUseLevelId_1Card.Value = level > LastDrawOneLevel ? LevelAfterLast : level;
                break;
            case GameMode.DrawThree:
                m_nUseLevelId_3Card.Value = level > LastDrawThreeLevel ? LevelAfterLast : level;
                break;
            default:
                _challengeCursor = level;
                break;
        }
    }

    /// <summary>
    /// The sum is made as a long and clamped, so a cursor at int.MaxValue cannot turn negative; a
    /// draw mode then wraps to 51.
    /// </summary>
    public void AddUseLevelId(GameMode mode) => SetUseLevelId(mode, int.CreateSaturating(GetUseLevelId(mode) + 1L));

    /// <summary>Sets the cursor of the chosen draw mode to any number at all.</summary>
    public void TestLayerSetUseLevelId(int level) =>
        (Get3CardPattern(isChallenge: false) ? m_nUseLevelId_3Card : m_nUseLevelId_1Card).Value = level;

    /// <summary>The level id of the next deal.</summary>
    public int GetLevelId(bool isChallenge)
    {
        if (m_bLevelTest)
        {
            return TestLevelId;
        }

        if (isChallenge)
        {
            var id = ChallengeManager.Inst.GetCurLevelId();
            // An id without a configuration falls back to the first challenge, so the deal gets an
            // id in the challenge range.
            return ChallengeCfg.GetLevelCfgOfId(id) is null ? FirstChallengeId : id;
        }

        if (Get3CardPattern(isChallenge: false))
        {
            // Cursor 7 gives 10007; if that has no configuration, 10001 is dealt and the cursor
            // stays as it is.
            var id = DrawThreeIdBase + GetUseLevelId(GameMode.DrawThree);
            return Draw3Cfg.GetLevelCfgOfId(id) is null ? DrawThreeIdBase + 1 : id;
        }

        var level = GetUseLevelId(GameMode.DrawOne);
        // With the German type, level 5 becomes 50305 if that id is configured. Level 21, an
        // unlisted country or a missing configuration gives the plain level number.
        return level <= LevelsWithCountryDeals
            && CountryIdBases.TryGetValue(m_eLevelCountryType, out var idBase)
            && Draw1Cfg.GetLevelCfgOfId(idBase + level) is not null
                ? idBase + level
                : level;
    }

    public int GetPlayNum(GameMode mode) => Tallies[mode].Begun.Value;

    public void SetPlayNum(GameMode mode, int deals) => Tallies[mode].Begun.Value = deals;

    public void AddPlayNum(GameMode mode) => Tallies[mode].Begun.Add(1);

    /// <summary>A new deal begins: counts it and moves its mode on to the next level.</summary>
    public void AddPlayNum(bool isChallenge)
    {
        // Passing false reads only the player's setting; for a challenge ModeOf ignores the
        // result, so the challenge's own card count does not matter here.
        var mode = ModeOf(Get3CardPattern(isChallenge: false), isChallenge);
        AddPlayNum(mode);
        AddUseLevelId(mode);
    }

    public int GetWinNum(GameMode mode) => Tallies[mode].Won.Value;

    public void SetWinNum(GameMode mode, int wins) => Tallies[mode].Won.Value = wins;

    public void AddWinNum(GameMode mode, int wins) => Tallies[mode].Won.Add(wins);

    public int GetAllWinNum() => GetWinNum(GameMode.DrawOne) + GetWinNum(GameMode.DrawThree) + GetWinNum(GameMode.Challenge);
}
