/*
 * Turns a screen type into the two strings that the rest of the framework works with: the asset
 * path of its template and the name it is open under. Area.Screen asks for the path at start-up
 * and registers the template there; LayerManagement.Open asks again when the screen is wanted,
 * loads by that path and reserves the name. Both sides go through GetLayerInfoOfLayerType, so they
 * agree without repeating a string. The table is private, is filled once and is only read
 * afterwards. Screens exposes its keys, which leaves out the types that have no row.
 */
namespace Mendwell.Game.Framework;

/// <summary>The screen table: where each screen's template lies and the name it is registered under.</summary>
public static class LayerCfg
{
    /// <summary>
    /// Each row holds a template path without its common folder and extension, and a second text
    /// only where the screen must answer to another row's name. KStoryPassActivityLayer and
    /// KStoryPassHalloweenLayer both take "StoryPassLayer", the name KStoryPassLayer gets from its
    /// own template, so GetLayer("StoryPassLayer") finds whichever is open and only one of the
    /// three can be open at a time. The entries are set through the indexer, so a second row for
    /// the same type would silently replace the first instead of throwing. A type needs its row
    /// before an area passes it to Screen.
    /// </summary>
    private static readonly Dictionary<LayerType, Row> Rows = new()
    {
        [LayerType.KTestLayer] = new("TestLayer/TestLayer"),
        [LayerType.KSetLayer] = new("SetLayer/SetLayer"),
        [LayerType.KThemeLayer] = new("ThemeLayer/ThemeLayer"),
        [LayerType.KSosLayer] = new("SoSLayer/SoSLayer"),
        [LayerType.KChallengeLayer] = new("ChallengeLayer/ChallengeLayer"),
        [LayerType.KEvaluateLayer] = new("EvaluateLayer/EvaluateLayer"),
        [LayerType.KDownlAssetLayer] = new("DownlAssetLayer/DownlAssetLayer"),
        [LayerType.KDailyLoginLayer] = new("DailyLoginLayer/DailyLoginLayer"),
        [LayerType.KRewardsLayer] = new("RewardsLayer/RewardsLayer"),
        [LayerType.KDigTreasureLayer] = new("DigTreasureLayer/DigTreasureLayer"),
        [LayerType.KNewActivityLayer] = new("NewActivityLayer/NewActivityLayer"),
        [LayerType.KDigTreasureEarnMoreLayer] = new("NewActivityLayer/DigTreasureEarnMoreLayer"),
        [LayerType.KDTCompleteLayer] = new("DigTreasureLayer/DTCompleteLayer"),
        [LayerType.KDigTreasureHelpLayer] = new("ActivityHelpLayer/DigTreasureHelpLayer"),
        [LayerType.KActivityEndLayer] = new("ActivityEndLayer/ActivityEndLayer"),
        [LayerType.KShopLayer] = new("ShopLayer/ShopLayer"),
        [LayerType.KRemoveAdLayer] = new("RemoveAdLayer/RemoveAdLayer"),
        [LayerType.KPurchaseSuccessLayer] = new("Pay/PurchaseSuccessLayer/PurchaseSuccessLayer"),
        [LayerType.KEarnMoreGoldLayer] = new("EarnMoreStarsLayer/EarnMoreGoldLayer"),
        [LayerType.KPreviewLayer] = new("PreviewLayer/PreviewLayer"),
        [LayerType.KCumulativeTurntableLayer] = new("CumulativeTurntableLayer/CumulativeTurntableLayer"),
        [LayerType.KCumulativeTurntableHelpLayer] = new("CumulativeTurntableHelpLayer/CumulativeTurntableHelpLayer"),
        [LayerType.KCumulativeTurntableRewardLayer] = new("CumulativeTurntableLayer/CumulativeTurntableRewardLayer"),
        [LayerType.KActivityRewardLayer] = new("ActivityRewardLayer/ActivityRewardLayer"),
        [LayerType.KOneAndOneLayer] = new("OneAndOneLayer/OneAndOneLayer"),
        [LayerType.KMonopolyGetAllRewardLayer] = new("MonopolyGetAllRewardLayer/MonopolyGetAllRewardLayer"),
        [LayerType.KMonopolyHelpLayer] = new("MonopolyHelpLayer/MonopolyHelpLayer"),
        [LayerType.KMonopolyPassLayer] = new("MonopolyPassLayer/MonopolyPassLayer"),
        [LayerType.KMonopolyBuyDiceLayer] = new("MonopolyBuyDiceLayer/MonopolyBuyDiceLayer"),
        [LayerType.KMonopolyLayer] = new("MonopolyLayer/MonopolyLayer"),
        [LayerType.KNewActivity2Layer] = new("NewActivity2Layer/NewActivity2Layer"),
        [LayerType.KMonopolyGiftBagLayer] = new("MonopolyGiftBagLayer/MonopolyGiftBagLayer"),
        [LayerType.KHowToPlayLayer] = new("HowToPlayLayer/HowToPlayLayer"),
        [LayerType.KBingoLayer] = new("BingoLayer/BingoLayer"),
        [LayerType.KBingoNextLayer] = new("BingoNextLayer/BingoNextLayer"),
        [LayerType.KBingoHelpLayer] = new("ActivityHelpLayer/BingoHelpLayer"),
        [LayerType.KBingoActivityEarnMoreLayer] = new("BingoEarnMoreLayer/BingoEarnMoreLayer"),
        [LayerType.KBingoEndLayer] = new("BingoEndLayer/BingoEndLayer"),
        [LayerType.KBingoGiftBagLayer] = new("BingoGiftBagLayer/BingoGiftBagLayer"),
        [LayerType.KStoryPassLayer] = new("StoryPassLayer/StoryPassLayer"),
        [LayerType.KStoryPassHelpLayer] = new("ActivityHelpLayer/StoryPassHelpLayer"),
        [LayerType.KStoryPassBuyLayer] = new("StoryPassBuyLayer/StoryPassBuyLayer"),
        [LayerType.KStoryPassLastBuyLayer] = new("StoryPassLastBuyLayer/StoryPassLastBuyLayer"),
        [LayerType.KQuitGameLayer] = new("QuitGameLayer/QuitGameLayer"),
        [LayerType.KActivityReward2Layer] = new("ActivityRewardLayer/ActivityReward2Layer"),
        [LayerType.KNewActivity3Layer] = new("NewActivity3Layer/NewActivity3Layer"),
        [LayerType.KFruitFusionLayer] = new("FruitFusionLayer/FruitFusionLayer"),
        [LayerType.KFruitFusionGiftBagLayer] = new("FruitFusionGiftBagLayer/FruitFusionGiftBagLayer"),
        [LayerType.KFruitFusionRewardLayer] = new("FruitFusionRewardLayer/FruitFusionRewardLayer"),
        [LayerType.KFruitFusionPassLayer] = new("FruitFusionPassLayer/FruitFusionPassLayer"),
        [LayerType.KFruitFusionHelpLayer] = new("ActivityHelpLayer/FruitFusionHelpLayer"),
        [LayerType.KFruitFusionBuyEnergyLayer] = new("FruitFusionBuyEnergyLayer/FruitFusionBuyEnergyLayer"),
        [LayerType.KFruitFusionEndLayer] = new("FruitFusionEndLayer/FruitFusionEndLayer"),
        [LayerType.KCompletedLayer] = new("CompletedLayer/CompletedLayer"),
        [LayerType.KPurchaseSuccessLayer2] = new("Pay/PurchaseSuccessLayer/PurchaseSuccess2Layer"),
        [LayerType.KMergeCinderellaLayer] = new("MergeCinderella/MergeCinderellaLayer"),
        [LayerType.KMergeAliceLayer] = new("MergeAlice/MergeAliceLayer"),
        [LayerType.KCinderellaEarnMoreLayer] = new("MergeCinderellaEarnMoreLayer/CinderellaEarnMoreLayer"),
        [LayerType.KMergeAliceEarnMoreLayer] = new("MergeAliceEarnMoreLayer/MergeAliceEarnMoreLayer"),
        [LayerType.KOneAndOneLayerAlice] = new("OneAndOneLayerAlice/OneAndOneLayerAlice"),
        [LayerType.KOneAndOneLayerGarden] = new("OneAndOneLayeGarden/OneAndOneLayerGarden"),
        [LayerType.KShootBubbleLayer] = new("MonopolyMiniGame/ShootBubbleLayer/ShootBubbleLayer"),
        [LayerType.KTreasureHouseLayer] = new("MonopolyMiniGame/TreasureHouseLayer/TreasureHouseLayer"),
        [LayerType.KLogoLayer] = new("LoadingLayer/LogoLayer"),
        [LayerType.KHomeLayer] = new("HomeLayer/HomeLayer"),
        [LayerType.KNoMovesLayer] = new("NoMovesLayer/NoMovesLayer"),
        [LayerType.KMenuItemLayer] = new("GameLayer/MenuItemLayer"),
        [LayerType.KMenuItemLayer1] = new("GameLayer/MenuItemLayer1", "MenuItemLayer"),
        [LayerType.KGameSuccessLayer] = new("GameSuccessLayer/GameSuccessLayer"),
        [LayerType.KGameOverLayer] = new("GameOverLayer/GameOverLayer"),
        [LayerType.KDigTreasureGuideLayer] = new("GuideLayer/DigTreasureGuideLayer"),
        [LayerType.KLanguageLayer] = new("LanguageLayer/LanguageLayer"),
        [LayerType.KPlotDialogueLayer] = new("PlotDialogueLayer/PlotDialogueLayer"),
        [LayerType.KChallengeHelpLayer] = new("ChallengeLayer/ChallengeHelpLayer"),
        [LayerType.KChallengeDifficultyLayer] = new("ChallengeLayer/ChallengeDifficultyLayer"),
        [LayerType.KRewardLayer] = new("RewardLayer/RewardLayer"),
        [LayerType.KEarnMoreStarsLayer] = new("EarnMoreStarsLayer/EarnMoreStarsLayer"),
        [LayerType.KEarnMore2StarsLayer] = new("EarnMoreStarsLayer/EarnMore2StarsLayer"),
        [LayerType.KGuideGrayLayer] = new("GuideLayer/GuideGrayLayer"),
        [LayerType.KMergeNewItemLayer] = new("MergeNewItemLayer/MergeNewItemLayer"),
        [LayerType.KGuideLayer] = new("GuideLayer/GuideLayer"),
        [LayerType.KCardMaskLayer] = new("CardMaskLayer/CardMaskLayer"),
        [LayerType.KStoryPassActivityLayer] = new("StoryPassSummerDayLayer/StoryPassSummerDayLayer", "StoryPassLayer"),
        [LayerType.KStoryPassHalloweenLayer] = new("StoryPassHalloweenLayer/StoryPassHalloweenLayer", "StoryPassLayer"),
        [LayerType.KStorySummerDayLastBuyLayer] =
            new("StorySummerDayLastBuyLayer/StorySummerDayLastBuyLayer", "StoryPassLastBuyLayer"),
        [LayerType.KStoryHalloweenLastBuyLayer] =
            new("StoryHalloweenLasyBuyLayer/StoryHalloweenLastBuyLayer", "StoryPassLastBuyLayer"),
        [LayerType.KSaveProgressLoginLayer] = new("SaveProgressLayer/SaveProgressLoginLayer"),
        [LayerType.KSaveProgressTipsLayer] = new("SaveProgressLayer/SaveProgressTipsLayer"),
        [LayerType.KSyncProgressLayer] = new("SaveProgressLayer/SyncProgressLayer"),
        [LayerType.KSelectProgressLayer] = new("SaveProgressLayer/SelectProgressLayer"),
        [LayerType.KDeleteAccountLayer] = new("SaveProgressLayer/DeleteAccountLayer"),
        [LayerType.kRankLayer] = new("RankLayer/Prefabs/RankLayer"),
        [LayerType.KNewActivity4Layer] = new("NewActivity4Layer/NewActivity4Layer"),
        [LayerType.kRankOverLayer] = new("RankOverLayer/Prefab/RankOverLayer"),
        [LayerType.kQuitRankLayer] = new("RankInGame/Prefabs/QuitRankGameLayer"),
        [LayerType.kRankLevelUpLayer] = new("RankOverLayer/Prefab/RankLevelUpLayer"),
        [LayerType.kRankSettleLayer] = new("RankOverLayer/Prefab/RankSettleLayer"),
        [LayerType.kMenuInRankLayer] = new("RankInGame/Prefabs/MenuInRankLayer"),
        [LayerType.kNoInternetLayer] = new("RankOverLayer/Prefab/NoInternetLayer"),
        [LayerType.kActivityHelpLayer] = new("ActivityHelpLayer/ActivityHelpLayer"),
        [LayerType.kGardenGameLayer] = new("GardenGame/Prefabs/GardenGameWnd"),
        [LayerType.kGardenNextBoardLayer] = new("GardenGame/Prefabs/GardenNextBoardWnd"),
        [LayerType.KGardenEarnMoreLayer] = new("GardenGame/Prefabs/GardenEarnMoreLayer"),
    };

    /// <summary>The screen types that have a template; the rest are actions of the router.</summary>
    public static IEnumerable<LayerType> Screens => Rows.Keys;

    /// <summary>Both outputs are empty, and a warning is logged, for a value that names no screen.</summary>
    public static void GetLayerInfoOfLayerType(LayerType layerType, out string path, out string layerName)
    {
        // A type without a row is an expected case here, since some types are only actions of the
        // router. TryGetValue lets it fall through to the warning below, where the indexer would
        // throw KeyNotFoundException. A number cast to LayerType that matches no member takes the
        // same way out.
        if (Rows.TryGetValue(layerType, out var row))
        {
            // KMenuItemLayer1 gives "Assets/AbResources/GameLayer/MenuItemLayer1.prefab". The same
            // string is the key for registering the template and for loading it, and the open
            // screen keeps it in m_pLayerPath. Code that registers or loads by a path written out
            // by hand must match it exactly, so changing a row, the folder or the extension means
            // checking those places as well.
            path = $"Assets/AbResources/{row.Template}.prefab";
            // GetFileName keeps what follows the last slash, so "RankLayer/Prefabs/RankLayer"
            // becomes "RankLayer", while KMenuItemLayer1 skips that step and takes its shared
            // "MenuItemLayer". The name is the key in LayerManagement's registry and the text sent
            // with its open and close events, so renaming a template also changes what GetLayer
            // callers and subscribers must look for. Two rows that end in the same file name would
            // shut each other out, even from different folders, just as shared names do.
            layerName = row.SharedName ?? Path.GetFileName(row.Template);
            return;
        }

        // The text says that the page type is not recognised. It is followed by the type's member
        // name, or by the bare number if the value has none. This only logs: nothing is thrown,
        // and the caller carries on with the empty outputs.
        Log.Warn($"------Test obn-----未识别的页面类型: {layerType}");
        // Both outputs must be assigned before the method returns. Empty rather than null keeps
        // them usable as plain, non-nullable strings.
        path = "";
        // The blank name is what stops an opening. LayerManagement.ShowLayer tests it before it
        // reserves a name or loads a template, so nothing has to be undone: Open returns null and
        // its init callback does not run. A caller that uses only the path, as Area.Screen does,
        // gets no such check and depends on the row being there.
        layerName = "";
    }

    /// <summary>A screen is named after its template, unless it is a variant that shares the name of another.</summary>
    private readonly record struct Row(string Template, string? SharedName = null);
}
