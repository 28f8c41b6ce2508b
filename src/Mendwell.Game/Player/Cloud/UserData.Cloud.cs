/*
 * Turns the player's data into five text records for the cloud and back. Three CloudLayout tables
 * pair each field's getter with its setter and default, so writing and reading share one order;
 * the challenge and difficulty records have their own writers. GetCloudRecords gathers all five
 * for an upload, and TryRestore checks and applies a download. Separately, four fields remember
 * the last cloud snapshot, which TryRestore neither reads nor changes.
 */
using static Mendwell.Game.Player.CloudLayout;

namespace Mendwell.Game.Player;

// What travels to and from the cloud. The order of the fields is the file format: only ever append.
public sealed partial class UserData
{
    // The last snapshot read in this run, for the dialog that asks which copy to keep.
    private string m_pCloudTimeStr = "";
    /// <summary>
    /// Each count is 0 until a snapshot is remembered, and again after RestartCloudData, so 0 does
    /// not tell an unread snapshot from a real count of none.
    /// </summary>
    private int m_nCloudAllWinNum;
    private int m_nCloudGoldNum;
    private int m_nCloudStarNum;

    /// <summary>
    /// A field is known only by its position, and a missing one takes its default: "500|3" restores
    /// 500 gold and a gold change of 3, then gives StartWands for the wands. Flags are written as 1
    /// or 0, and only 1 reads as true. The level fields put DrawThree before DrawOne, while the
    /// play and win counts put DrawOne first; making them alike would swap the two modes in records
    /// already stored.
    /// </summary>
    private CloudLayout EssentialLayout => new(
        "---Test obn---设置UserData基础数据失败",
        [
            new(GetGoldNum, SetGoldNum, StartGold),
            new(GetGoldChangeNum, SetGoldChangeNum),
            new(GetMagicNum, SetMagicNum, StartWands),
            new(GetMagicChangeNum, SetMagicChangeNum),
            Flag(GetDidRemoveAd, SetDidRemoveAd),
            new(GetCurStarsNum, SetCurStarsNum, StartStars),
            new(GetAllStarsNum, SetAllStarsNum, StartStars),
            new(GetStarsChangeNum, SetStarsChangeNum),
            OfMode(GameMode.DrawThree, GetUseLevelId, SetUseLevelId, 1),
            OfMode(GameMode.DrawOne, GetUseLevelId, SetUseLevelId, 1),
            OfMode(GameMode.Challenge, GetUseLevelId, SetUseLevelId, 1),
            OfMode(GameMode.DrawOne, GetPlayNum, SetPlayNum),
            OfMode(GameMode.DrawThree, GetPlayNum, SetPlayNum),
            OfMode(GameMode.Challenge, GetPlayNum, SetPlayNum),
            new(GetFirstLoginTime, SetFirstLoginTime),
            new(GetLastLoginTime, SetLastLoginDateTime),
            new(GetTotalDayLogin, SetTotalDayLogin),
            new(GetDayLoginBonus, SetDayLoginBonus, 1),
            Flag(GetDidShowHowToPlayLayer, SetDidShowHowToPlayLayer),
            Flag(CheckDidInterstitialShowRemoveAdLayer, SetDidInterstitialShowRemoveAdLayer, true),
            Flag(GetIsFirstHelp, SetIsFirstHelp, true),
            Flag(GetIsFirstShowEarnMoreStarsLayer, SetIsFirstShowEarnMoreStarsLayer, true),
            new(() => (int)GetVQCountryNum(), RestoreLanguage),
            new(() => m_nEveryDayTime.Value, SetEveryDayTime),
            Flag(GetFirstClickGameOverAd, SetFirstClickGameOverAd, true),
            new(GetEveryDayBestScore, SetEveryDayBestScore),
            OfMode(GameMode.DrawOne, GetWinNum, SetWinNum),
            OfMode(GameMode.DrawThree, GetWinNum, SetWinNum),
            OfMode(GameMode.Challenge, GetWinNum, SetWinNum),
            new(GetWinNumOfDay, SetWinNumOfDay),
            new(GetShowEvaluationLayerLevelId, SetShowEvaluationLayerLevelId),
            new(GetDidShowEvaluationLayerNum, SetDidShowEvaluationLayerNum),
            Flag(GetDidShowEvaluationLayer, SetDidShowEvaluationLayer),

            // Stored as it stands: SetNewUser could put the stars just restored back to a new player's two.
            Flag(GetSaveDateNewUser, SetSaveNewUser, true),
        ],
        []);

    /// <summary>
    /// Twelve numbers come first, then the end animations, then one list per theme category from
    /// m_pNewThemeDic and the same again from m_pDidBuyThemeDic. With n categories that makes 13 +
    /// 2n fields, so the number and order of ThemeCfg.Categories are part of the format too.
    /// </summary>
    private CloudLayout ThemeLayout => new(
        "---Test obn---设置主题数据失败",
        [
            Flag(GetIsBackgroundMusic, SetIsBackgroundMusic),
            Flag(GetIsEffect, SetIsEffect, true),
            new(GetGameBgType, SetGameBgType, StoryCfg.GetStoryIdOfIndex(1)),
            new(GetCardFaceType, SetCardFaceType, 1),
            new(GetCardBgType, SetCardBgType, 1),
            new(GetClickCardEffID, SetClickCardEffID, 1),
            Flag(GetLeftHanded, SetLeftHanded),
            Flag(() => Get3CardPattern(isChallenge: false), Set3CardPattern),
            Flag(GetVibrate, SetVibrate, true),
            Flag(GetQuickCollection, SetQuickCollection, true),
            Flag(GetAutoHint, SetAutoHint),
            Flag(GetShowNoMoveLayer, SetShowNoMoveLayer, true),
        ],
        [
            new(() => StoredText.Terminated(GetEndAnimationType(), '_'), SetEndAnimationType, DefaultEndAnimations),
            .. OfCategories(m_pNewThemeDic),
            .. OfCategories(m_pDidBuyThemeDic),
        ]);

    /// <summary>
    /// Four numbers, then two lists. The lists differ on blank text: the story order keeps its
    /// present value, while the unlock list falls back to the story at index 1.
    /// </summary>
    private CloudLayout StoryLayout => new(
        "---Test obn---设置故事场景数据失败",
        [
            new(GetUnlockStoryNum, SetUnlockStoryNum, 1),
            Flag(GetDidGetStoryId, SetDidGetStoryId),
            new(GetShowCutSceneNum, SetShowCutSceneNum, 1),
            new(
                () => (int)GetHelpStatusType(),
                status => SetHelpStatusType((HelpStatusType)status),
                (int)HelpStatusType.kHelpStatusType_New),
        ],
        [
            new(() => FormatStoryOrder(StoryOrder), SetStoryIdList),
            new(() => FormatUnlockList(GetUnlockStoryIdDic()), RestoreUnlockList),
        ]);

    /// <summary>Everything that an upload sends.</summary>
    public CloudRecords GetCloudRecords() => new(
        GetUserDataEssential(),
        GetThemeSetData(),
        GetStoryData(),
        ChallengeManager.Inst.GetAllChallengeData(),
        GetDifficultyData());

    /// <summary>
    /// Applies the records that a download brought, all or none: false, with nothing changed, when there is no record or
    /// any of them is damaged.
    /// </summary>
    public bool TryRestore(CloudRecords records)
    {
        (string? Text, Func<string, bool> IsIntact, Action<string> Apply)[] all =
        [
            (records.UDEssential, EssentialLayout.IsIntact, SetUserDataEssential),
            (records.ThemeSetData, ThemeLayout.IsIntact, SetThemeSetData),
            (records.StoryData, StoryLayout.IsIntact, SetStoryData),
            (records.ChallengeData, ChallengeManager.IsIntact, ChallengeManager.Inst.SetAllChallengeData),
            (records.DifficultyData, text => BeginsWithNumbers(text, (int)Splice.End), SetDifficultyData),
        ];
        // A null record is left out, but empty text counts as present and must pass its check. The
        // checks finish before the first Apply, since nothing here could take back a record
        // already applied when a later one proved damaged.
        var present = all.Where(record => record.Text is not null).ToList();
        if (present.Count == 0 || !present.All(record => record.IsIntact(record.Text!)))
        {
            Log.Warn("The cloud copy is damaged; the progress on this device is kept.");
            return false;
        }

        present.ForEach(record => record.Apply(record.Text!));
        return true;
    }

    public string GetUserDataEssential()
    {
        // Leaving the new-player phase also clears a flag that is written before it.
        GetSaveDateNewUser();
        return EssentialLayout.Write();
    }

    public void SetUserDataEssential(string? text) => EssentialLayout.Apply(text);

    /// <summary>
    /// The closing bar adds an empty last field. It does not disturb reading: IsIntact looks at no
    /// more fields than the layout has, and Apply stops after the last list.
    /// </summary>
    public string GetThemeSetData() => ThemeLayout.Write() + "|";

    public void SetThemeSetData(string? text) => ThemeLayout.Apply(text);

    public string GetStoryData() => StoryLayout.Write();

    public void SetStoryData(string? text) => StoryLayout.Apply(text);

    public string GetCloudTimeStr() => m_pCloudTimeStr;

    /// <summary>
    /// A blank time keeps the one already remembered.
    /// </summary>
    public void SetCloudTimeStr(string? time) => m_pCloudTimeStr = UnlessBlank(time) ?? m_pCloudTimeStr;

    public int GetCloudAllWinNum() => m_nCloudAllWinNum;

    public void SetCloudAllWinNum(int wins) => m_nCloudAllWinNum = wins;

    public int GetCloudGoldNum() => m_nCloudGoldNum;

    public void SetCloudGoldNum(int gold) => m_nCloudGoldNum = gold;

    public int GetCloudStarNum() => m_nCloudStarNum;

    public void SetCloudStarNum(int stars) => m_nCloudStarNum = stars;

    /// <summary>Forgets the snapshot.</summary>
    public void RestartCloudData() => (m_pCloudTimeStr, m_nCloudAllWinNum, m_nCloudGoldNum, m_nCloudStarNum) = ("", 0, 0, 0);

    /// <summary>
    /// Binds a getter and a setter that take a mode to one fixed mode, so that a field is restored
    /// to the mode it was written from.
    /// </summary>
    private static Number OfMode(GameMode mode, Func<GameMode, int> get, Action<GameMode, int> set, int fallback = 0) =>
        new(() => get(mode), value => set(mode, value), fallback);

    /// <summary>
    /// Getter and setter share one record object per category, so a restore replaces the very text
    /// that the next upload writes.
    /// </summary>
    private static IEnumerable<IdList> OfCategories(ThemeIdLists lists) =>
        ThemeCfg.Categories.Select(lists.Record).Select(record => new IdList(() => record.Text, text => record.Text = text));

    private void RestoreLanguage(int language)
    {
        var before = GetVQCountryNum();
        SetVQCountryNum((VQCountryNum)language);
        // Compared through the getter, so only a language that really took effect counts as a
        // change. The |= keeps a change that was noted earlier, even when this restore changes
        // nothing.
        m_bLanguageChange |= GetVQCountryNum() != before;
    }

    private void SetStoryIdList(string text) => m_pStoryIdList.Text = UnlessBlank(text) ?? m_pStoryIdList.Text;

    private void RestoreUnlockList(string text) =>
        m_pUnlockStoryIdList.Text = UnlessBlank(text) ?? StoredText.Of(StoryCfg.GetStoryIdOfIndex(1));
}
