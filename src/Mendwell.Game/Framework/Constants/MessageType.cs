namespace Mendwell.Game.Framework;

/// <summary>What the message bus broadcasts.</summary>
public enum MessageType
{
    kMessageType_Gold = 0, // The gold count may have changed.
    kMessageType_Magic = 1,
    kMessageType_Star = 2, // The star count may have changed.
    kMessageType_Challenge = 3,
    kMessageType_DigTreasure = 4, // The treasure-dig screen or an event help screen closed.
    kMessageType_RemoveAd = 5,
    kMessageType_Turntable = 6, // The reward wheel changed.
    kMessageType_Merge = 7, // The merge board closed.
    kMessageType_OneAndOne = 8, // The one-plus-one offer closed.
    kMessageType_ActivtityNum = 9,
    kMessageType_Monopoly = 10, // The board-game screen closed.
    kMessageType_Activtity2Num = 11,
    kMessageType_ActivtityEnd = 12, // The event of slot one ended.
    kMessageType_Activtity2End = 13, // The event of slot two ended.
    kMessageType_Activtity3End = 14, // The event of slot three ended.
    kMessageType_Activtity4End = 15, // The event of slot four ended.
    kMessageType_PurChaseActivtity = 16, // A purchase granted slot-one event tokens.
    kMessageType_PurChaseActivtity2 = 17, // A purchase granted slot-two event tokens.
    kMessageType_Theme = 18, // The theme shop closed.
    kMessageType_ThemeCardChange = 19,
    kMessageType_PurChaseSuccess = 20, // A purchase was granted.
    kMessageType_MonopolyGiftBagPaySuccess = 21, // The board-game gift bag was bought.
    kMessageType_Bingo = 22, // The bingo board closed.
    kMessageType_BingoGiftPaySuccess = 23, // The bingo gift bag was bought.
    kMessageType_RenovationSuccess = 24, // A story item was restored.
    kMessageType_RenovationStart = 25, // A story item restoration began.
    kMessageType_StoryPass = 26, // The season-pass screen closed.
    kMessageType_BuyStoryPassSuccess = 27, // The paid pass track was bought.
    kMessageType_FruitFusion = 28, // The fruit-merge board closed.
    kMessageType_FruitFusionGiftBagPaySuccess = 29, // The fruit-merge gift bag was bought.
    kMessageType_WatermelonBoomBall = 30, // Explode fruits of one level (num1 = fruit level).
    kMessageType_WatermelonBallSaveData = 31, // Every fruit and bubble appends its state record.
    kMessageType_WatermelonSaveData = 32, // Save the fruit-merge board.
    kMessageType_WatermelonGetBubbleNum = 33, // Every live bubble counts itself.
    kMessageType_WatermelonShake = 34, // Give every fruit and bubble a random push.
    kMessageType_Foreground = 35, // The application came back to the foreground.
    kMessageType_CompletedStory = 36, // A story item is restored in the story that is recorded as completed.
    kMessageType_CompletedStoryEnd = 37, // The story-completed sequence ended.
    kMessageType_UpdateHomeBtnTime = 38, // Refresh the countdowns of the home buttons.
    kMessageType_LoginSucceed = 39, // Sign-in succeeded.
    kMessageType_LoginFail = 40, // Sign-in failed.
    kMessageType_GetCloudDataSnapshotSucceed = 41, // A cloud snapshot with a save time was read.
    kMessageType_GetCloudDataSnapshotFail = 42, // No cloud snapshot (or one without a save time).
    kMessageType_DataUploadedSucceed = 43, // The cloud upload succeeded.
    kMessageType_DataUploadedFail = 44, // The cloud upload failed.
    kMessageType_DataDownloadSucceed = 45, // The cloud state was downloaded and applied.
    kMessageType_DataDownloadFail = 46, // The cloud download failed.
    kMessageType_SyncDataStart = 47, // A cloud transfer starts.
    kMessageType_DeleteAccountSucceed = 48, // The account was deleted.
    kMessageType_DeleteAccountFail = 49, // The account deletion failed.
    kMessageType_Garden = 50, // The garden board closed.
}
