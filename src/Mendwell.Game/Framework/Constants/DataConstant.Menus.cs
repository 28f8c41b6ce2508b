/*
 * Four lists of fixed numbers that name the rows of the settings screen, the home screen's
 * counters and event buttons, the states of the story button, and the cloud-save messages. They
 * add nested types to the shared partial class and hold no logic. Every number is written out, so
 * a member can move within its list without changing value; the number is what must stay, because
 * saves store it.
 */
namespace Mendwell.Game.Framework;

public static partial class DataConstant
{
    /// <summary>The rows of the settings screen.</summary>
    public enum SetLayerItem
    {
        /// <summary>
        /// Zero is the default of an unset field, so it names no row.
        /// </summary>
        kSetLayerItem_None = 0,
        kSetLayerItem_Sound = 1,
        kSetLayerItem_Effect = 2,
        kSetLayerItem_3Card = 3,
        kSetLayerItem_Vibration = 4,
        kSetLayerItem_Left = 5,
        kSetLayerItem_QuickCollection = 6,
        kSetLayerItem_AutoHint = 7,
        kSetLayerItem_Language = 8,
        kSetLayerItem_HowToPlay = 9,
        kSetLayerItem_Privacy = 10,
        kSetLayerItem_PrivacySet = 11,
        kSetLayerItem_Tterms = 12,
        kSetLayerItem_SupportItem = 13,
        kSetLayerItem_QuitGameItem = 14,
        kSetLayerItem_NoMoveLayer = 15,
        /// <summary>
        /// The next new row takes 17; a number squeezed in earlier would shift the ones after it.
        /// </summary>
        kSetLayerItem_SaveProgress = 16,
    }

    /// <summary>The counters and event buttons of the home screen.</summary>
    public enum HomeBtnItemType
    {
        kHomeBtnItemType_None = 0,
        kHomeBtnItemType_Gold = 1,
        kHomeBtnItemType_Star = 2,
        kHomeBtnItemType_Theme = 3,
        kHomeBtnItemType_SoS = 4,
        kHomeBtnItemType_Challenge = 5,
        kHomeBtnItemType_DigTreasure = 6,
        kHomeBtnItemType_RemoveAd = 7,
        kHomeBtnItemType_Turntable = 8,
        kHomeBtnItemType_Magic = 9,
        kHomeBtnItemType_Merge = 10,
        kHomeBtnItemType_OneAndOne = 11,
        kHomeBtnItemType_ActivtityNum = 12,
        kHomeBtnItemType_Activtity2Num = 13,
        kHomeBtnItemType_Monopoly = 14,
        kHomeBtnItemType_MonopolyGiftBag = 15,
        kHomeBtnItemType_Bingo = 16,
        kHomeBtnItemType_BingoGiftBag = 17,
        kHomeBtnItemType_StoryPass = 18,
        kHomeBtnItemType_FruitFusion = 19,
        kHomeBtnItemType_FruitFusionGiftBag = 20,
        kHomeBtnItemType_Rank = 21,
        kHomeBtnItemType_GardenGame = 22,
    }

    /// <summary>What the story button says of the current story.</summary>
    public enum HelpStatusType
    {
        /// <summary>
        /// An unset status reads as this one.
        /// </summary>
        kHelpStatusType_None = 0,
        kHelpStatusType_help = 1,
        kHelpStatusType_New = 2,
        kHelpStatusType_Cooming = 3,
    }

    /// <summary>The notices and questions of cloud saving.</summary>
    public enum SaveProgressTipsType
    {
        /// <summary>
        /// This list has no None: zero is a real notice, so an unset value reads as NoWiFi.
        /// </summary>
        kSaveProgressTipsType_NoWiFi = 0,
        kSaveProgressTipsType_LogSucceed = 1,
        kSaveProgressTipsType_LogFail = 2,
        kSaveProgressTipsType_SyncSucceed = 3,
        kSaveProgressTipsType_SyncFail = 4,
        kSaveProgressTipsType_LocalToCloudReconfirm = 5,
        kSaveProgressTipsType_CloudToLocalReconfirm = 6,
        kSaveProgressTipsType_LogoutReconfirm = 7,
        kSaveProgressTipsType_DeleteAccountReconfirm = 8,
    }
}
