/*
 * Names the numeric keys of texts, which the screens here hand to labels and to GameText.Format in
 * place of words. The numbers must agree with those in the text content, or a control shows other
 * words than it should.
 */
namespace Mendwell.StandIns;

/// <summary>The keys of content/text/game/services and cloud that the providers show.</summary>
internal static class StandInTexts
{
    public const int SolitaireTip = 2100;
    public const int RewardCountdown = 2101;
    public const int RewardEarned = 2102;
    public const int CloseForNoReward = 2103;

    /// <summary>
    /// Tip takes a title and an advice from here for each of its entries, so a new tip needs two
    /// keys.
    /// </summary>
    public const int AcesTitle = 2110;
    public const int AcesAdvice = 2111;
    public const int DigTitle = 2112;
    public const int DigAdvice = 2113;
    public const int KingTitle = 2114;
    public const int KingAdvice = 2115;
    public const int StockTitle = 2116;
    public const int StockAdvice = 2117;
    public const int EvenTitle = 2118;
    public const int EvenAdvice = 2119;

    public const int Checkout = 2130;
    public const int NoCharge = 2131;
    public const int Free = 2132;

    public const int YourPrivacy = 2140;
    public const int ConsentQuestion = 2141;
    public const int ConsentNote = 2142;
    public const int Allow = 2143;
    public const int Decline = 2144;

    public const int ChooseProfile = 2200;
    public const int ProfilesAreLocal = 2201;
    public const int NewProfile = 2202;
    public const int ProfileName = 2203;
    public const int NoBackup = 2204;
}
