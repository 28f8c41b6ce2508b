/*
 * Names the text numbers of the card table, the rules, the daily challenge and the win banner.
 * Most are looked up singly, but the months and the weekdays are blocks to count through, so their
 * order and spacing are part of their meaning.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    // The table
    public const int NoHints = 399;
    public const int NoMoreMoves = 401;
    public const int WandDescription = 402;
    public const int FreeWand = 403;
    public const int MagicWand = 404;
    public const int NoMovesPrompts = 405;
    public const int NoMovableCards = 406;
    public const int AutoComplete = 411;
    public const int TableMoves = 412;
    public const int TableScore = 413;
    public const int TableTime = 414;
    public const int MenuNewDeal = 415;
    public const int MenuReplay = 416;
    public const int MenuHome = 417;
    public const int TablePause = 418;
    public const int Hints = 419;
    public const int Undo = 420;
    public const int Wand = 421;

    // How to play
    public const int RulesGoal = 431;
    public const int RulesEmptyColumn = 432;
    public const int RulesColumns = 433;
    public const int RulesStacks = 434;
    public const int HowToPlay = 435;

    // Daily challenge
    public const int Solved = 551;
    public const int ChallengeHelp1 = 561;
    public const int ChallengeHelp2 = 562;
    public const int ChallengeHelp3 = 563;
    public const int ChallengeTotal = 571;
    public const int DayUnsolved = 572;
    public const int DaySolved = 573;

    /// <summary>The months are consecutive, so a month is <c>January + month - 1</c>.</summary>
    public const int January = 574;
    /// <summary>
    /// Names of months on their own. Dates.DayOfMonth counts from JanuaryDay instead, a separate
    /// set of texts that include the day.
    /// </summary>
    public const int February = 575;
    public const int March = 576;
    public const int April = 577;
    public const int May = 578;
    public const int June = 579;
    public const int July = 580;
    public const int August = 581;
    public const int September = 582;
    public const int October = 583;
    public const int November = 584;
    /// <summary>
    /// 574 + 12 - 1 = 585. The neighbours are taken, so a month out of range shows a wrong text and
    /// not an empty one: month 0 gives 573, DaySolved, and month 13 gives 586, Monday.
    /// </summary>
    public const int December = 585;

    /// <summary>The weekdays are consecutive, from Monday to Sunday.</summary>
    public const int Monday = 586;
    public const int Tuesday = 587;
    public const int Wednesday = 588;
    public const int Thursday = 589;
    public const int Friday = 590;
    public const int Saturday = 591;
    /// <summary>
    /// .NET's DayOfWeek starts with Sunday as 0, so it needs a shift before it is added to Monday:
    /// (0 + 6) % 7 = 6, and 586 + 6 = 592.
    /// </summary>
    public const int Sunday = 592;
    public const int ChallengeList = 601;
    public const int Challenge1 = 602;
    public const int Challenge2 = 603;
    public const int Challenge3 = 604;
    public const int Today = 605;
    public const int NoEarlierMonths = 611;
    public const int NoFutureMonths = 612;

    // The win banner
    public const int FirstWinToday = 631;
    public const int NthWinToday = 632;
    public const int AllChallengesWon = 636;
    public const int BeatPlayers = 637;
    /// <summary>
    /// Where a text has a plain {0}, GameText.Format writes a whole number without group marks,
    /// 12000 and not 12,000. Pass the result of Numbers.Grouped to get them.
    /// </summary>
    public const int ReachedWins = 638;
}
