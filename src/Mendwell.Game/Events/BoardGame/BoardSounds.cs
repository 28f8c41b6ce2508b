/*
 * Gives the asset paths of the sounds as constants, most of them built from two private folder
 * prefixes.
 */
namespace Mendwell.Game.Events;

/// <summary>The sounds of the board game and its mini games.</summary>
internal static class BoardSounds
{
    public const string DiceRoll = Board + "Dice_Roll.mp3";
    public const string DiceFly = Board + "Dice_fly.mp3";
    public const string MoneyFly = Board + "Money_fly.mp3";
    public const string Chest = Board + "Task_AllRewardOpen.mp3";
    public const string Whistle = Board + "shaozi.mp3";
    public const string Caught = Board + "Capture.mp3";
    public const string Escape = Board + "Capture_Roll6.mp3";
    /// <summary>
    /// Written out in full, because it lies under neither prefix.
    /// </summary>
    public const string Rewind = "Assets/AbResources/Sound/shake.mp3";
    public const string Card = "Assets/AbResources/CardMaskLayer/QuestionMark_Flop.mp3";
    public const string GameMusic = Games + "ShootBubbleLayer/MiniGame_Pop_BGM.mp3";
    public const string GameWon = Games + "MonopolyMiniGameCommon/bubbles_success.mp3";
    public const string Countdown = Games + "ShootBubbleLayer/bubbles_begin.mp3";
    public const string Pop = "Assets/AbResources/Sound/Pop_Break.mp3";
    public const string BoxesOpen = Games + "TreasureHouseLayer/OpenUI_Flop.mp3";
    public const string BoxFlip = Games + "TreasureHouseLayer/Flop.mp3";
    public const string BoxMatch = Games + "TreasureHouseLayer/Flop3.mp3";

    /// <summary>
    /// The closing slash is needed, as file names are joined on directly: DiceRoll becomes
    /// "Assets/AbResources/MonopolyLayerSound/Dice_Roll.mp3". Being constants, the prefixes can
    /// stand below the names that use them.
    /// </summary>
    private const string Board = "Assets/AbResources/MonopolyLayerSound/";
    private const string Games = "Assets/AbResources/MonopolyMiniGame/";
}
