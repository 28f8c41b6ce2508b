/*
 * Numbers the game's texts, so that code asks for words by a constant and the words can differ by
 * language. A key goes to GameText directly or becomes a Phrase through its implicit conversion
 * from int, which a TextEx looks up again on each language change. The number is the link to the
 * stored words: changing it here alone compiles, but leads to another entry or to none. The keys
 * ascend with gaps, and the runs described as consecutive have to stay unbroken. The class is
 * partial and goes on with the keys for countdowns and dates, from 2400 up.
 */
namespace Mendwell.Game.Framework;

/// <summary>The keys of <see cref="GameText"/> by name. The words are in content/text/game.</summary>
public static partial class Texts
{
    // Settings
    public const int Settings = 11;
    public const int PrivacySettings = 12;
    public const int CheckNetwork = 13;
    public const int Play = 17;
    public const int Claim = 53;

    // Round results
    public const int BestToday = 66;
    public const int Win = 67;
    public const int WellDone = 68;
    public const int Score = 69;
    public const int Moves = 70;
    public const int Time = 71;
    public const int DailyChallenge = 72;
    public const int Replay = 74;
    public const int NewDeal = 75;
    public const int Challenge = 76;
    public const int On = 90;
    public const int Off = 91;
    public const int TapToContinue = 106;

    // Rows of the settings screen
    public const int QuickPlay = 114;
    public const int AutoHints = 116;

    /// <summary>Each language's name for itself.</summary>
    public const int LanguageName = 119;
    /// <summary>
    /// Not to be confused with LanguageName, which FontManager looks up in one given language to
    /// test whether the machine has a font for it.
    /// </summary>
    public const int Language = 122;
    public const int LeftHanded = 124;
    public const int PrivacyPolicy = 127;
    public const int Quit = 128;
    public const int Music = 129;
    public const int Sound = 130;
    public const int Support = 132;
    public const int TermsOfService = 133;

    // Statistics
    public const int Close = 138;
    public const int Reset = 139;
    public const int AverageMoves = 140;
    public const int AverageTime = 141;
    public const int BestTime = 142;
    public const int FewestMoves = 143;
    public const int GamesWon = 144;
    public const int ResetQuestion = 145;
    public const int TotalGames = 146;
    public const int WinningRatio = 147;
    public const int Draw1 = 148;
    public const int Draw3 = 149;
    /// <summary>
    /// Keys of their own beside Draw1 and Draw3, so rewording one pair leaves the other as it was.
    /// </summary>
    public const int Draw1Option = 150;
    public const int Draw3Option = 151;
    public const int ChallengeTab = 155;
    public const int Statistics = 156;
    public const int Warning = 157;
    public const int Pause = 158;
    public const int Shop = 160;
    public const int Completed = 166;

    // Stories
    public const int Help = 255;
    public const int NewStory = 256;
    public const int ComingSoon = 257;
    public const int EarnMoreStars = 258;

    /// <summary>Followed by the number of games and <see cref="EarnStarsAfterCount"/>.</summary>
    public const int EarnStarsBeforeCount = 259;
    /// <summary>
    /// The number stands between the two keys, so each language has to split its sentence around
    /// it, and the two halves must be reworded together.
    /// </summary>
    public const int EarnStarsAfterCount = 260;
    public const int Stories = 261;
    public const int TapToClaim = 262;
    public const int StoryLocked = 263;

    /// <summary>The title of story 1001; the titles of the stories up to 1044 follow in order.</summary>
    public const int FirstStoryTitle = 271;
    /// <summary>
    /// Lies outside the run that starts at FirstStoryTitle: story 1044 has the key 271 + 43 = 314,
    /// so counting on through the run does not reach 317.
    /// </summary>
    public const int CatChaosTitle = 317;

    // Theme shop
    public const int Theme = 441;
    public const int ThemeBackgrounds = 442;
    public const int ThemeCardFaces = 443;
    public const int ThemeCardBacks = 444;
    public const int ThemeWinAnimations = 445;
    public const int ThemeClickEffects = 446;
    public const int RandomPurchase = 447;
    public const int UseTheme = 448;
    public const int UnlockAtStory = 451;
    public const int UnlockAtEvent = 452;
    public const int UnlockByRandomPurchase = 453;
    public const int AllUnlocked = 454;

    // Quitting and rating
    public const int QuitTitle = 461;
    public const int QuitQuestion = 462;
    public const int QuitYes = 463;
    public const int QuitNo = 464;
    public const int RateInvitation = 471;
    public const int RateTitle = 472;

    /// <summary>The five verdicts are consecutive.</summary>
    public const int RateOneStar = 473;
    /// <summary>
    /// The key for n stars is RateOneStar + n - 1, so 4 stars give 473 + 3 = 476. Keep n within 1
    /// to 5: 0 would land on RateTitle and 6 on RateSubmit, which are keys too and would show the
    /// wrong words.
    /// </summary>
    public const int RateTwoStars = 474;
    public const int RateThreeStars = 475;
    public const int RateFourStars = 476;
    public const int RateFiveStars = 477;
    public const int RateSubmit = 478;
    public const int RateThanks = 479;

    // Common prompts
    public const int Loading = 501;
    public const int InsufficientCoins = 502;
    public const int EarnCoinsHint = 503;
    public const int GoPlay = 504;
    public const int Ok = 505;

    // Guide to the first story
    public const int StoryGuideIntro = 520;
    public const int StoryGuideTap = 521;
    public const int StoryGuideThanks = 522;
    public const int StoryGuideHome = 523;
    public const int Rewards = 552;
    /// <summary>
    /// A separate entry from InsufficientCoins, so a change to the words of one does not reach the
    /// other.
    /// </summary>
    public const int NotEnoughCoins = 613;

    // Dialogues and downloads
    public const int Next = 621;
    public const int Skip = 622;
    public const int DialogueContinue = 623;
    public const int NoInternet = 641;
    public const int Downloading = 642;

    // Daily bonus
    public const int DailyBonus = 651;
    public const int DayNumber = 652;
    public const int ClaimBonus = 653;

    // Offers
    public const int RemoveAdsButton = 680;
    public const int RemoveAdsTitle = 681;
    public const int RemoveAdsDescription = 682;
    public const int PurchaseSuccessful = 683;
    public const int PurchaseFailed = 684;
    public const int BestValue = 685;
    public const int LimitedOffer = 718;
    public const int BuyOneGetOne = 719;
    public const int DoubleDealTitle = 720;
    public const int Free = 725;
    public const int Purchased = 730;
    public const int AreYouSure = 868;
    public const int Yes = 874;
    public const int No = 875;
    public const int Vibration = 900;
    public const int Version = 910;
}
