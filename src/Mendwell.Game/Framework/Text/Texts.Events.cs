/*
 * Names the text numbers of the timed events, first those that they share and then each event's
 * own. A screen passes one to GameText, which returns the wording in the player's language or
 * fills a value into it. Headings group the constants by use and not by strict range, so some
 * numbers lie far from their neighbours. Before adding one, search the language files as well as
 * these constants: a number found twice in a language makes its table throw when that language is
 * first read, and each later lookup in it fails too.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    // Shared by the events
    public const int NewEventBegins = 662;
    public const int Start = 663;
    /// <summary>
    /// Shared texts sit inside the ranges of single events: 662 to 671 among the treasure dig's,
    /// 721 and 722 among the merge board's, 768 among the board game's and 851 among the season
    /// pass's. Moving or removing an event's range as a block would take them along and leave the
    /// other events with empty text.
    /// </summary>
    public const int NotEnough = 669;
    public const int EventOver = 670;
    public const int EventOk = 671;
    public const int UncollectedRewards = 721;
    public const int EventClaim = 722;
    public const int Congratulations = 768;
    public const int Get = 851;

    // Treasure dig
    public const int DigTitle = 661;
    public const int DigHelp1 = 664;
    public const int DigHelp2 = 665;
    public const int DigHelp3 = 666;
    public const int DigGuideSmash = 667;
    public const int DigGuideFound = 668;
    public const int DigFinished = 672;

    // Reward wheel
    public const int WheelTitle = 690;
    public const int WheelDescription = 691;
    public const int Spin = 692;
    public const int WheelSpinEarned = 694;
    /// <summary>
    /// GameText.Format fills in a value but chooses no plural form, so the choice between this key
    /// and WheelWinMore has to be made before the lookup. WheelSpinOneMore and WheelSpinMore form
    /// the same kind of pair.
    /// </summary>
    public const int WheelWinOneMore = 695;
    public const int WheelWinMore = 696;
    public const int WheelSpinOneMore = 697;
    public const int WheelSpinMore = 698;
    public const int WheelHelp1 = 700;
    public const int WheelHelp2 = 701;
    public const int WheelHelp3 = 702;

    // Merge board: the ball and the tea party
    public const int MergeBallTitle = 711;
    public const int MergeBallDescription = 712;
    public const int BoardFull = 713;
    public const int MergeUse = 714;
    public const int PopBubble = 716;
    public const int MergeBallGuideProgress = 723;
    public const int MergeBallGuideTap = 724;
    public const int MergeNewItem = 726;
    public const int MergeGuideDrag = 727;
    public const int MergeNoWands = 728;
    public const int MergeEarnWands = 729;
    /// <summary>
    /// No fixed offset leads from a ball text to its tea party counterpart: the titles are 40 apart
    /// (711 and 751), the progress guides 30 (723 and 753) and the texts for having run out 27 (728
    /// and 755). Pair them by name, key by key.
    /// </summary>
    public const int MergeTeaTitle = 751;
    public const int MergeTeaDescription = 752;
    public const int MergeTeaGuideProgress = 753;
    public const int MergeTeaGuideTap = 754;
    public const int MergeNoTeaBags = 755;
    public const int MergeEarnTeaBags = 756;

    // Board game and its mini games
    public const int BoardCardCollection = 761;
    public const int BoardCardSmallMoney = 762;
    public const int BoardCardMediumMoney = 763;
    public const int BoardCardLargeMoney = 764;
    public const int BoardCardDice = 765;
    public const int BoardCardRewind = 766;
    public const int BoardCardRewindDescription = 767;
    public const int MiniGameGo = 769;
    public const int BubblePopTitle = 770;
    public const int MiniGameReady = 771;
    public const int BubblePopHint = 772;
    public const int MiniGameEarned = 773;
    public const int LuckyBoxesTitle = 774;
    public const int LuckyBoxesHint = 775;
    public const int BoardEnterPrison = 776;
    /// <summary>
    /// Not the number after BoardEnterPrison: 776 + 1 is 777, which has no name here.
    /// </summary>
    public const int BoardExitPrison = 778;
    public const int BoardHelp1 = 779;
    public const int BoardHelp2 = 780;
    /// <summary>
    /// The last of three consecutive help texts. Counting one page too far from BoardHelp1 gives
    /// 779 + 3 = 782, which is BoardTitle, so the mistake shows a wrong text instead of an empty
    /// one.
    /// </summary>
    public const int BoardHelp3 = 781;
    public const int BoardTitle = 782;
    public const int BoardRewardCollected = 783;
    public const int BoardRewardLocked = 784;
    public const int BoardNoDice = 785;
    public const int BoardEarnDice = 786;
    public const int BoardGuideRoll = 787;
    public const int BoardBundleTitle = 788;

    // Bingo
    public const int BingoTitle = 790;
    public const int BingoLine = 791;
    public const int BingoNextRound = 792;
    public const int BingoHelp1 = 793;
    public const int BingoHelp2 = 794;
    public const int BingoHelp3 = 795;
    public const int BingoDescription = 796;
    public const int BingoRoundComplete = 797;
    public const int BingoGetMore = 798;
    public const int BingoWrongNumber = 799;
    public const int BingoRoundRewards = 800;
    public const int BingoNoBalls = 801;
    public const int BingoBallsLeft = 802;
    public const int BingoFinalRound = 803;
    public const int BingoLeftoverBalls = 804;
    public const int BingoBundleTitle = 805;
    public const int BingoBundleDescription = 806;
    public const int BingoPackLocked = 807;
    /// <summary>
    /// Has no event prefix although its number lies in Bingo's range, so look for uses outside
    /// Bingo before changing its wording.
    /// </summary>
    public const int EndsIn = 808;
    public const int BingoCompletedSubtitle = 809;
    public const int BingoCompletedStatus = 810;
    /// <summary>
    /// The two endings have matching pairs, a subtitle and then a status. The time-up pair lies 2
    /// above the completed one: 809 becomes 811, and 810 becomes 812.
    /// </summary>
    public const int BingoTimeUpSubtitle = 811;
    public const int BingoTimeUpStatus = 812;
    public const int BingoRound = 813;
    public const int BingoGuideCaller = 814;
    public const int BingoGuideCell = 815;

    // Season pass
    public const int PassTitle = 850;
    public const int PassFreeTrack = 852;
    public const int PassActivate = 853;
    public const int PassHelp1 = 854;
    public const int PassHelp2 = 855;
    public const int PassHelp3 = 856;
    public const int PassPaidTrack = 857;
    public const int PassActivated = 858;
    public const int PassGrandPrize = 859;
    public const int PassOfferDescription = 860;
    public const int PassAdsRemoved = 861;
    public const int PassGuideKeys = 862;
    public const int PassGuideClaim = 863;
    public const int PassGuideSpecial = 864;
    public const int PassUnlockSpecial = 865;
    public const int PassLastChance = 866;
    public const int PassLastChanceDescription = 867;
    public const int PassLoseOffer = 869;
    public const int PassCompleted = 870;
    public const int PassRewardCollected = 871;
    public const int PassGiveUp = 872;
    public const int PassRewardLocked = 873;
    /// <summary>
    /// A seasonal variant of PassHelp2 alone; the first and third help texts have none here. The
    /// three versions are 855, 915 and 961, so a season's text must be chosen by name and not by
    /// counting.
    /// </summary>
    public const int PassHelp2Summer = 915;
    public const int PassMorePoints = 916;
    public const int PassHelp2Halloween = 961;

    // Fruit merge
    public const int FruitTitle = 880;
    public const int FruitNext = 881;
    public const int FruitHelp1 = 882;
    public const int FruitHelp2 = 883;
    public const int FruitHelp3 = 884;
    public const int FruitLevelUp = 886;
    public const int FruitTrackTitle = 887;
    public const int FruitTrackDescription = 888;
    public const int FruitGrandPrize = 889;
    public const int FruitNoEnergy = 890;
    public const int FruitEarnEnergy = 891;
    /// <summary>
    /// The number before this one, 892, is missing from the group because it is
    /// RankCongratulations.
    /// </summary>
    public const int TapToOpen = 893;
    public const int FruitBowlFull = 894;
    public const int FruitBundleTitle = 895;
    public const int FruitGuideDrop = 896;
    public const int FruitGuideMerge = 897;
    public const int FruitNewFruit = 898;

    // Garden
    public const int GardenGuideIntro = 1200;
    public const int GardenGuidePlace = 1201;
    public const int GardenGuideDoor = 1202;
    public const int GardenStage = 1203;
    public const int GardenTitle = 1204;
    public const int GardenDescription = 1205;
    public const int GardenHelp1 = 1206;
    public const int GardenHelp2 = 1207;
    public const int GardenHelp3 = 1208;
    public const int GardenDoorClosed = 1209;
    public const int GardenNewStage = 1210;
    public const int GardenItemsKept = 1211;
    /// <summary>
    /// Separate from EventOk, 671, so a change to the wording of one does not reach the other.
    /// </summary>
    public const int GardenOk = 1212;
    public const int GardenNoFlowers = 1213;
    public const int GardenEarnFlowers = 1214;
    public const int GardenFinished = 1215;
}
