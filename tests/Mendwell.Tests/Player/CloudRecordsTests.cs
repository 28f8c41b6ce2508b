/*
 * Checks that a player's progress survives being written to cloud records and read back.
 * GetCloudRecords turns the stored state into delimited texts, and TryRestore either applies such
 * a document or refuses it whole. The tests pin the texts of a new player, carry progress over to
 * an emptied store, and feed in damaged and shortened documents. The constructor calls InitData
 * after the base class has started a run, so each test begins with an initialised player.
 */
using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Player;

public sealed class CloudRecordsTests : SaveFixture
{
    public CloudRecordsTests() => User.InitData();

    /// <summary>
    /// Rows after the first begin with 9000 gold, a valid value, so a restore that applied the good
    /// part before meeting the damage would show in the store.
    /// </summary>
    public static TheoryData<CloudRecords> DamagedDocuments =>
    [
        new CloudRecords(null, null, null, null, null),
        new CloudRecords("9000|x|3", null, null, null, null),
        new CloudRecords("9000", "", null, null, null),
        new CloudRecords("9000", null, "2|1|1|2|3-2-|10?3-", null, null),
        new CloudRecords("9000", null, null, "1|1|;2024_2,30-7", null),
        new CloudRecords("9000", null, null, "garbage", null),
        new CloudRecords("9000", null, null, null, "1|4|?"),
    ];

    [Fact]
    public void A_new_players_records_keep_their_layout()
    {
        var records = User.GetCloudRecords();

        Assert.Equal("500|0|3|0|0|2|2|0|1|1|1|0|0|0|0|0|0|1|0|0|1|1|2|0|1|0|0|0|0|0|0|0|0|1", records.UDEssential);
        Assert.Equal("0|1|1003|1|1|1|0|0|1|1|0|1|1_2_|||||||||||", records.ThemeSetData);
        // Only the first seven and the last three stories of the order are pinned; the middle may
        // be any run of digits and hyphens.
        Assert.Matches(@"^1\|1\|1\|2\|3-2-4-1-5-47-7-[-\d]+-43-6-44-\|1003-$", records.StoryData);
    }

    [Fact]
    public void Progress_restores_onto_a_new_players_device_with_its_stars()
    {
        User.CheckEveryDayTime();
        User.GotoStoryIndex(3);
        User.AddUnlockStoryId(1004, 1, 2);
        User.SetCurStarsNum(17);
        User.SetVQCountryNum(VQCountryNum.kVQCountryNum_De);
        User.SetVibrate(false);
        User.SetCardBgType(2003);
        User.AddThemeLayerBuyItem(ThemeLayerItem.kThemeLayerItem_CardBg, 2003);
        ChallengeManager.Inst.CompleteLevel();
        Win(12);
        var uploaded = User.GetCloudRecords();
        Store.DeleteAll();
        Restart();
        User.InitData();

        Assert.True(User.TryRestore(uploaded));

        Assert.True(User.m_bLanguageChange && User.m_bChangeCardBg);
        // Starting again drops what is held in memory, so the comparison reads what the restore
        // really stored.
        Restart();
        User.InitData();
        Assert.Equal(uploaded, User.GetCloudRecords());
        Assert.Equal(17, User.GetCurStarsNum());
    }

    [Theory]
    [MemberData(nameof(DamagedDocuments), DisableDiscoveryEnumeration = true)]
    public void A_damaged_document_changes_nothing(CloudRecords records)
    {
        // A copy is needed, because Store.Values would show later writes as well.
        var before = Store.Values.ToDictionary();

        Assert.False(User.TryRestore(records));
        Assert.Equal(before, Store.Values);
    }

    [Fact]
    public void An_older_shorter_document_gives_defaults_and_leaves_absent_records_alone()
    {
        User.SetFailNum(2);
        User.SetDayLoginBonus(5);

        Assert.True(User.TryRestore(new CloudRecords("70|0|3|0|0|2|2|0|1|1700", "1|0|", "1|1|1|2||", null, null)));

        // Level 1700 lies past the last one-card level and reads as 51. The login bonus of 5 falls
        // back to 1 because the short record ends before it.
        Assert.Equal((70, 51, 1), (User.GetGoldNum(), User.GetUseLevelId(GameMode.DrawOne), User.GetDayLoginBonus()));
        Assert.Equal((2, 45), (User.GetFailNum(), User.GetAllStoryNum()));
        Assert.Equal([1003], User.GetUnlockStoryIdDic());
    }
}
